using System.Security.Cryptography;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

/// <summary>
/// The room server's public key as last read from a welcome. A server sends the same key to every connection for as long as it runs,
/// and a game connects again for every match, so the key is read and checked once rather than at every welcome.
/// </summary>
static class ServerKeys
{
    static readonly Lock Gate = new();
    static (byte[] Encoded, ECDiffieHellmanPublicKey Key)? last;

    /// <summary>Throws <see cref="InvalidDataException"/> for a key that is not one.</summary>
    public static ECDiffieHellmanPublicKey Read(ReadOnlySpan<byte> encoded)
    {
        lock (Gate)
        {
            if (last is var (known, key) && encoded.SequenceEqual(known))
                return key;
        }

        // Another server's key takes the place of the last one, which connections made with it may still be using, so it is left
        // to be collected rather than disposed of.
        var read = MessageCipher.ImportKey(encoded);
        lock (Gate)
            last = (encoded.ToArray(), read);

        return read;
    }
}
