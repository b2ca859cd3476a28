/*
 * Speaks to the room service over bare sockets, with messages that the real client would not send,
 * and checks that the service goes on serving others. Both tests open with a well-formed Hello and
 * a valid token, so the bad input is met past the token check.
 */
using System.Net;
using LiteNetLib;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Tests.Rooms;

public sealed class HostileClientTests
{
    [Fact]
    public void Random_bytes_after_any_message_kind_disturb_nobody_else()
    {
        using var service = new RoomService();
        var host = service.Gather("host")[0];
        // A fixed seed, so a failing run can be repeated with the same bytes.
        var random = new Random(1);
        using var keys = MessageCipher.CreateKeys();
        foreach (var kind in Enum.GetValues<ClientMessage>())
        {
            // A socket of its own, as a real client has: a new connection from an address that is still being hung up can go astray.
            var socket = RoomProtocol.CreateSocket(new EventBasedNetListener());
            socket.Start();
            // The user id carries the message kind, which makes each round a different player.
            var hello = new Hello("", "1", new($"eve{kind}", RoomService.Token), "", keys.ExportSubjectPublicKeyInfo(), MessageCipher.NewSalt()).Write();
            var peer = socket.Connect(new IPEndPoint(IPAddress.Loopback, service.Region.Port), hello.Written);
            service.Until(() => peer.ConnectionState == ConnectionState.Connected);

            // Enters the host's room and asks for a relay seat first, so the random messages
            // arrive from a peer that has joined, not from a stranger.
            peer.Send(new PacketWriter(ClientMessage.JoinRoom).Properties([]).Texts([]).Text(host.Room.Name), Delivery.Reliable);
            peer.Send(new PacketWriter(ClientMessage.RelayJoin).Int(RoomProtocol.MaxPlayers).Int(30).Bytes([]), Delivery.Reliable);
            // Fifty messages of 0 to 23 bytes, drawn from small numbers and the edges 127 and 255,
            // where lengths and counts are likely to go wrong.
            for (var i = 0; i < 50; i++)
                peer.Send(new PacketWriter(kind).Raw(random.GetItems<byte>([0, 1, 2, 4, 9, 127, 255], random.Next(24))), Delivery.Reliable);

            // A closing message of kind 255 makes the service hang up, if the random ones have not
            // already done so.
            peer.Send(new PacketWriter().Byte(byte.MaxValue), Delivery.Reliable);
            service.Until(() => peer.ConnectionState != ConnectionState.Connected);
            // The host must hear that the player has gone, so the room was tidied up too.
            service.Await(host, "gone");
            service.Time.Advance(TimeSpan.FromSeconds(1));
            socket.Stop();
        }

        // After all kinds have been tried, the host's own change must still make the round trip
        // through the service.
        host.Room.SetProperty("ALIVE", true);
        service.Await(host, "room {ALIVE=True}");
    }

    [Fact]
    public void A_key_that_is_not_one_is_refused_with_a_good_token_and_the_service_goes_on()
    {
        using var service = new RoomService();
        var socket = RoomProtocol.CreateSocket(new EventBasedNetListener());
        socket.Start();
        byte[][] unusable = [[], [1, 2, 3], [.. Enumerable.Repeat((byte)0x30, 91)]];
        foreach (var key in unusable)
        {
            // Token and salt are good here, so the key is the only reason for the refusal.
            var hello = new Hello("", "1", new("eve", RoomService.Token), "", key, MessageCipher.NewSalt()).Write();
            var peer = socket.Connect(new IPEndPoint(IPAddress.Loopback, service.Region.Port), hello.Written);
            service.Until(() => peer.ConnectionState == ConnectionState.Disconnected);
        }

        socket.Stop();
        // An ordinary player must still get in after the three bad keys.
        service.Connect("ann");
    }
}
