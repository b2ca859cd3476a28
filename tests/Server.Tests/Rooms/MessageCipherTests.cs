using System.Security.Cryptography;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Tests.Rooms;

public sealed class MessageCipherTests
{
    [Fact]
    public void Both_ends_read_every_message_of_a_connection_and_refuse_one_that_was_changed_on_the_way()
    {
        using var clientKeys = MessageCipher.CreateKeys();
        using var serverKeys = MessageCipher.CreateKeys();
        using var client = new MessageCipher(clientKeys, serverKeys.ExportSubjectPublicKeyInfo());
        using var server = new MessageCipher(serverKeys, clientKeys.ExportSubjectPublicKeyInfo());

        string[] texts = ["kick 7", "", "kick 7", new string('x', 5000)];
        var sealedMessages = texts.Select(text => client.Encrypt(new PacketWriter().Text(text))).ToList();
        Assert.Equal(texts, sealedMessages.Select(message => server.Decrypt(new PacketReader(message)).Text()));
        Assert.Equal("back", client.Decrypt(new PacketReader(server.Encrypt(new PacketWriter().Text("back")))).Text());

        // The same text twice is sealed under a new nonce each time.
        Assert.NotEqual(sealedMessages[0], sealedMessages[2]);

        foreach (var at in new[] { 0, 12, sealedMessages[0].Length - 1 })
        {
            var changed = sealedMessages[0].ToArray();
            changed[at] ^= 1;
            Assert.Throws<InvalidDataException>(() => server.Decrypt(new PacketReader(changed)));
        }
    }

    [Fact]
    public void A_server_key_read_once_serves_every_connection_and_a_key_that_is_not_one_is_refused()
    {
        using var serverKeys = MessageCipher.CreateKeys();
        using var server = MessageCipher.ImportKey(serverKeys.ExportSubjectPublicKeyInfo());
        foreach (var _ in new[] { 1, 2 })
        {
            using var clientKeys = MessageCipher.CreateKeys();
            using var client = new MessageCipher(clientKeys, server);
            using var serverEnd = new MessageCipher(serverKeys, clientKeys.ExportSubjectPublicKeyInfo());
            Assert.Equal("hello", serverEnd.Decrypt(new PacketReader(client.Encrypt(new PacketWriter().Text("hello")))).Text());
        }

        using var otherCurve = ECDiffieHellman.Create(ECCurve.NamedCurves.nistP384);
        byte[][] unusable = [[], [.. serverKeys.ExportSubjectPublicKeyInfo()[..^1]], otherCurve.ExportSubjectPublicKeyInfo()];
        foreach (var key in unusable)
            Assert.Throws<InvalidDataException>(() => new MessageCipher(serverKeys, key));
    }
}
