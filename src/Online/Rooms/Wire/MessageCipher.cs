using System.Security.Cryptography;

namespace Ringfall.Online.Rooms.Wire;

/// <summary>Encrypts single messages under a key that the two ends of one connection agree on while connecting.</summary>
/// <remarks>
/// Each end keeps one key pair for many connections, and each connection's key is drawn from their agreed secret with a fresh salt
/// from each end: so agreeing, the costly part, is done once for each pair of ends, while no two connections share a key and a message
/// recorded on one cannot be played into another. The key's schedule is worked out once, as the connection is made.
/// </remarks>
public sealed class MessageCipher : IDisposable
{
    /// <summary>Of each end's salt, which it sends in the clear while connecting.</summary>
    public const int SaltBytes = 16;

    const int NonceBytes = 12;
    const int TagBytes = 16;
    const int KeyBytes = 32;
    static readonly byte[] Purpose = "ringfall room connection"u8.ToArray();

    readonly AesGcm aes;
    readonly Lock gate = new();

    /// <param name="agreedSecret">From <see cref="Agree"/>.</param>
    public MessageCipher(ReadOnlySpan<byte> agreedSecret, ReadOnlySpan<byte> clientSalt, ReadOnlySpan<byte> serverSalt)
    {
        if (clientSalt.Length != SaltBytes || serverSalt.Length != SaltBytes)
            throw new InvalidDataException("A connection's salt has the wrong length.");

        Span<byte> salts = stackalloc byte[2 * SaltBytes];
        clientSalt.CopyTo(salts);
        serverSalt.CopyTo(salts[SaltBytes..]);
        Span<byte> key = stackalloc byte[KeyBytes];
        HKDF.DeriveKey(HashAlgorithmName.SHA256, agreedSecret, key, salts, Purpose);
        aes = new AesGcm(key, TagBytes);
        CryptographicOperations.ZeroMemory(key);
    }

    public static ECDiffieHellman CreateKeys() => ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(SaltBytes);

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

    /// <summary>The secret that two key pairs share, which only their ends can work out.</summary>
    public static byte[] Agree(ECDiffieHellman ownKeys, ReadOnlySpan<byte> otherPublicKey)
    {
        using var other = ImportKey(otherPublicKey);
        try
        {
            return ownKeys.DeriveKeyMaterial(other);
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
}
