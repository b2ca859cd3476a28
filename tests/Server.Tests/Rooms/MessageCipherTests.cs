/*
 * Checks how room messages are sealed, from key agreement to decryption. Each end combines its own
 * key pair with the other's public key into the same secret, and a MessageCipher is made from that
 * secret and the salts of both ends. The tests cover reading and tampering, the separation of
 * connections that share a secret, and the lookups that hand out secrets on the server's and the
 * game's side.
 */
using System.Security.Cryptography;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;
using Ringfall.Server.Rooms;

namespace Ringfall.Server.Tests.Rooms;

public sealed class MessageCipherTests
{
    [Fact]
    public void Both_ends_read_every_message_of_a_connection_and_refuse_one_that_was_changed_on_the_way()
    {
        using var clientKeys = MessageCipher.CreateKeys();
        using var serverKeys = MessageCipher.CreateKeys();
        var (clientSalt, serverSalt) = (MessageCipher.NewSalt(), MessageCipher.NewSalt());
        // The two ends swap the roles of the keys but pass the salts in the same order, the
        // client's first. Both ciphers must get them alike to read each other.
        using var client = new MessageCipher(MessageCipher.Agree(clientKeys, serverKeys.ExportSubjectPublicKeyInfo()), clientSalt, serverSalt);
        using var server = new MessageCipher(MessageCipher.Agree(serverKeys, clientKeys.ExportSubjectPublicKeyInfo()), clientSalt, serverSalt);

        // Covers a repeated text, an empty one and one of 5000 characters.
        string[] texts = ["kick 7", "", "kick 7", new string('x', 5000)];
        var sealedMessages = texts.Select(text => client.Encrypt(new PacketWriter().Text(text))).ToList();
        Assert.Equal(texts, sealedMessages.Select(message => server.Decrypt(new PacketReader(message)).Text()));
        Assert.Equal("back", client.Decrypt(new PacketReader(server.Encrypt(new PacketWriter().Text("back")))).Text());

        // The same text twice is sealed under a new nonce each time.
        Assert.NotEqual(sealedMessages[0], sealedMessages[2]);

        // Flips one bit in the first byte, in byte 12 and in the last, each time in a fresh copy,
        // so a change at the front, further in or at the end is refused.
        foreach (var at in new[] { 0, 12, sealedMessages[0].Length - 1 })
        {
            var changed = sealedMessages[0].ToArray();
            changed[at] ^= 1;
            Assert.Throws<InvalidDataException>(() => server.Decrypt(new PacketReader(changed)));
        }
    }

    [Fact]
    public void Connections_between_the_same_two_keys_each_have_a_key_of_their_own()
    {
        using var clientKeys = MessageCipher.CreateKeys();
        using var serverKeys = MessageCipher.CreateKeys();
        var secret = MessageCipher.Agree(serverKeys, clientKeys.ExportSubjectPublicKeyInfo());
        var clientSalt = MessageCipher.NewSalt();
        // Both ciphers share the secret and the client's salt and differ only in the server's
        // salt.
        using var first = new MessageCipher(secret, clientSalt, MessageCipher.NewSalt());

        // A client that sends the same salt again still gets a key of its own, as the server's salt is new.
        using var second = new MessageCipher(secret, clientSalt, MessageCipher.NewSalt());
        var recorded = first.Encrypt(new PacketWriter().Text("kick 7"));
        // The message reads well on its own connection, so the refusal by the second cipher comes
        // from the different key and not from a damaged message.
        Assert.Equal("kick 7", first.Decrypt(new PacketReader(recorded)).Text());
        Assert.Throws<InvalidDataException>(() => second.Decrypt(new PacketReader(recorded)));

        // An empty salt, one a byte short and one a byte long are refused by the constructor,
        // before any message is sealed.
        foreach (var salt in new[] { Array.Empty<byte>(), new byte[MessageCipher.SaltBytes - 1], new byte[MessageCipher.SaltBytes + 1] })
            Assert.Throws<InvalidDataException>(() => new MessageCipher(secret, salt, clientSalt));
    }

    [Fact]
    public void Each_end_remembers_the_secret_of_each_other_key_and_refuses_a_key_that_is_not_one()
    {
        using var serverKeys = MessageCipher.CreateKeys();
        using var otherServerKeys = MessageCipher.CreateKeys();
        var secrets = new AgreedSecrets(serverKeys);
        using var ann = MessageCipher.CreateKeys();
        using var bob = MessageCipher.CreateKeys();
        // The second round asks for the same keys again, so a remembered secret is checked as well
        // as a new one. With two clients and two servers taking turns, an answer kept for the
        // wrong key would show.
        foreach (var _ in new[] { 1, 2 })
        {
            foreach (var client in new[] { ann, bob })
            {
                var key = client.ExportSubjectPublicKeyInfo();
                Assert.Equal(MessageCipher.Agree(client, serverKeys.ExportSubjectPublicKeyInfo()), secrets.With(key));
            }

            // The game's side, with a server that it met before and one that it did not.
            foreach (var server in new[] { serverKeys, otherServerKeys })
            {
                // The expected secret is worked out from the server's side with the game's public
                // key, the other half of the same agreement.
                Assert.Equal(
                    MessageCipher.Agree(server, ConnectionKeys.PublicKey), ConnectionKeys.SecretWith(server.ExportSubjectPublicKeyInfo()));
            }
        }

        using var otherCurve = ECDiffieHellman.Create(ECCurve.NamedCurves.nistP384);
        // No bytes at all, a real key that lacks its last byte, and a sound key on another curve.
        // Both lookups must report all three as InvalidDataException.
        byte[][] unusable = [[], [.. ann.ExportSubjectPublicKeyInfo()[..^1]], otherCurve.ExportSubjectPublicKeyInfo()];
        foreach (var key in unusable)
        {
            Assert.Throws<InvalidDataException>(() => secrets.With(key));
            Assert.Throws<InvalidDataException>(() => ConnectionKeys.SecretWith(key));
        }
    }
}
