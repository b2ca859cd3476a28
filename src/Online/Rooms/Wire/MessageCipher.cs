using System.Security.Cryptography;

namespace Ringfall.Online.Rooms.Wire;

/// <summary>Encrypts single messages under a key that the two ends of one connection agree on while connecting.</summary>
public sealed class MessageCipher
{
    const int NonceBytes = 12;
    const int TagBytes = 16;

    readonly byte[] key;

    public MessageCipher(ECDiffieHellman ownKeys, ReadOnlySpan<byte> otherPublicKey)
    {
        try
        {
            using var other = ECDiffieHellman.Create();
            other.ImportSubjectPublicKeyInfo(otherPublicKey, out _);
            key = ownKeys.DeriveKeyMaterial(other.PublicKey);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            throw new InvalidDataException("The public key is unusable.", e);
        }
    }

    public static ECDiffieHellman CreateKeys() => ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);

    public byte[] Encrypt(PacketWriter message)
    {
        var nonce = RandomNumberGenerator.GetBytes(NonceBytes);
        var tag = new byte[TagBytes];
        var secret = new byte[message.Written.Length];
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(nonce, message.Written, secret, tag);
        return [.. nonce, .. tag, .. secret];
    }

    public PacketReader Decrypt(PacketReader message)
    {
        var nonce = message.Raw(NonceBytes);
        var tag = message.Raw(TagBytes);
        var plain = new byte[message.Remaining.Length];
        try
        {
            using var aes = new AesGcm(key, TagBytes);
            aes.Decrypt(nonce.Span, message.Remaining.Span, tag.Span, plain);
            return new PacketReader(plain);
        }
        catch (CryptographicException e)
        {
            throw new InvalidDataException("The message does not decrypt.", e);
        }
    }
}
