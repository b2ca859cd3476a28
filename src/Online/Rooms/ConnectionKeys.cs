using System.Security.Cryptography;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

/// <summary>
/// The game's own key pair for the room service, and the secret last agreed with a server. A game connects again for every match,
/// and a server keeps its key for as long as it runs, so the server's key is read, checked and agreed with once rather than at every
/// welcome; each connection still gets a key of its own from the salts (<see cref="MessageCipher"/>).
/// </summary>
static class ConnectionKeys
{
    static readonly ECDiffieHellman Own = MessageCipher.CreateKeys();
    static readonly Lock Gate = new();
    static (byte[] ServerKey, byte[] Secret)? last;

    public static byte[] PublicKey { get; } = Own.ExportSubjectPublicKeyInfo();

    /// <summary>Throws <see cref="InvalidDataException"/> for a key that is not one.</summary>
    public static byte[] SecretWith(ReadOnlySpan<byte> serverKey)
    {
        lock (Gate)
        {
            if (last is var (known, secret) && serverKey.SequenceEqual(known))
                return secret;
        }

        var agreed = MessageCipher.Agree(Own, serverKey);
        lock (Gate)
            last = (serverKey.ToArray(), agreed);

        return agreed;
    }
}
