using System.Security.Cryptography;

namespace Ringfall.Online.Rooms.Wire;

/// <summary>Encrypts single messages under a key that the two ends of one connection agree on while connecting.</summary>
/// <remarks>The key's schedule is worked out once, as the connection is made, not for every message.</remarks>
public sealed class MessageCipher : IDisposable
{
    const int NonceBytes = 12;
    const int TagBytes = 16;

    readonly AesGcm aes;
    readonly Lock gate = new();

    public MessageCipher(ECDiffieHellman ownKeys, ReadOnlySpan<byte> otherPublicKey)
    {
        try
        {
            using var other = ECDiffieHellman.Create();
            other.ImportSubjectPublicKeyInfo(otherPublicKey, out _);
            var key = ownKeys.DeriveKeyMaterial(other.PublicKey);
            aes = new AesGcm(key, TagBytes);
            CryptographicOperations.ZeroMemory(key);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            throw new InvalidDataException("The public key is unusable.", e);
        }
    }

    public static ECDiffieHellman CreateKeys() => ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);

    /// <returns>The nonce, the tag and the encrypted message, in that order.</returns>
    public byte[] Encrypt(PacketWriter message)
    {
        var plain = message.Written;
        var sealedMessage = new byte[NonceBytes + TagBytes + plain.Length];
        var nonce = sealedMessage.AsSpan(0, NonceBytes);
        var tag = sealedMessage.AsSpan(NonceBytes, TagBytes);
        RandomNumberGenerator.Fill(nonce);

        // The cipher keeps state between the steps of one call, and a game may send from one thread while it receives on another.
        lock (gate)
            aes.Encrypt(nonce, plain, sealedMessage.AsSpan(NonceBytes + TagBytes), tag);

        return sealedMessage;
    }

    public PacketReader Decrypt(PacketReader message)
    {
        var nonce = message.Raw(NonceBytes);
        var tag = message.Raw(TagBytes);
        var plain = new byte[message.Remaining.Length];
        try
        {
            lock (gate)
                aes.Decrypt(nonce.Span, message.Remaining.Span, tag.Span, plain);

            return new PacketReader(plain);
        }
        catch (CryptographicException e)
        {
            throw new InvalidDataException("The message does not decrypt.", e);
        }
    }

    public void Dispose() => aes.Dispose();
}
