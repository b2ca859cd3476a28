using System.Security.Cryptography;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms;

/// <summary>
/// The secret agreed with each client key seen lately. A game keeps its key pair for all its matches and connects for each, so its
/// key is read, checked and agreed with once; each connection's own key comes from the salts (<see cref="MessageCipher"/>).
/// </summary>
/// <remarks>Used on the room thread alone. The secret follows from the two keys, so remembering it changes no answer.</remarks>
sealed class AgreedSecrets(ECDiffieHellman keys)
{
    /// <summary>Beyond this many the memory starts over, so that a stream of new keys costs time as before, but no memory.</summary>
    const int MaxRemembered = 4096;

    readonly Dictionary<string, byte[]> secrets = [];

    /// <summary>Throws <see cref="InvalidDataException"/> for a key that is not one.</summary>
    public byte[] With(byte[] clientKey)
    {
        var name = Convert.ToBase64String(clientKey);
        if (secrets.TryGetValue(name, out var known))
            return known;

        var secret = MessageCipher.Agree(keys, clientKey);
        if (secrets.Count >= MaxRemembered)
            secrets.Clear();

        secrets[name] = secret;
        return secret;
    }
}
