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
        using var other = ImportKey(otherPublicKey);
        aes = Agree(ownKeys, other);
    }

    /// <param name="otherPublicKey">One from <see cref="ImportKey"/>, which may serve many connections.</param>
    public MessageCipher(ECDiffieHellman ownKeys, ECDiffieHellmanPublicKey otherPublicKey) => aes = Agree(ownKeys, otherPublicKey);

    public static ECDiffieHellman CreateKeys() => ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>
    /// Reads the other end's public key and checks that it is a point of the curve, which costs about as much as agreeing on a key.
    /// </summary>
    public static ECDiffieHellmanPublicKey ImportKey(ReadOnlySpan<byte> publicKey)
    {
        try
        {
            using var other = ECDiffieHellman.Create();
            other.ImportSubjectPublicKeyInfo(publicKey, out _);
            return other.PublicKey;
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            throw new InvalidDataException("The public key is unusable.", e);
        }
    }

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

    static AesGcm Agree(ECDiffieHellman ownKeys, ECDiffieHellmanPublicKey otherPublicKey)
    {
        try
        {
            var key = ownKeys.DeriveKeyMaterial(otherPublicKey);
            var cipher = new AesGcm(key, TagBytes);
            CryptographicOperations.ZeroMemory(key);
            return cipher;
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            throw new InvalidDataException("The public key is unusable.", e);
        }
    }
}
