using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Tests.Rooms;

/// <summary>A client that keeps its connection alive but acknowledges nothing must not make the server hold its messages without end.</summary>
public sealed class UnacknowledgingPeerTests
{
    const int PropertyBytes = 8 * 1024;
    const int MaxChanges = 600;
    const int ChangesPerBurst = 50;

    [Fact]
    public void A_member_that_acknowledges_nothing_is_dropped_before_its_queue_passes_a_few_megabytes()
    {
        using var service = new RoomService();
        var host = service.Gather("host")[0];
        using var deaf = DeafPeer.Join(service, "eve", host.Room.Name);
        service.Await(host, "entered eve");

        // Every change of the room's properties goes to each member reliably, and waits there until it is acknowledged.
        var isDropped = () => service.Logged.Any(line => line.Contains("Dropped eve", StringComparison.Ordinal));
        for (var change = 0; change < MaxChanges && !isDropped(); change++)
        {
            Assert.True(host.Room.SetProperty("NOISE", new string((char)('a' + (change % 2)), PropertyBytes)));
            if (change % ChangesPerBurst == ChangesPerBurst - 1)
            {
                // The allowance of what the host may send refills by the server's clock, once the server has read the burst.
                Assert.True(host.Room.SetProperty("BURST", change));
                service.Await(host, $"room {{BURST={change}}}");
                service.Time.Advance(TimeSpan.FromSeconds(10));
            }
        }

        service.Until(isDropped);
        Assert.Contains(service.Logged, line => line.Contains("Dropped eve from the room service: It does not take its messages.", StringComparison.Ordinal));
        service.Until(() => host.Room.PlayerCount == 1);
        host.Room.SetProperty("ALIVE", true);
        service.Await(host, "room {ALIVE=True}");
    }

    /// <summary>A raw connection whose socket throws away every reliable packet that arrives, so it never acknowledges one, while its pings keep it alive.</summary>
    sealed class DeafPeer : PacketLayerBase, IDisposable
    {
        // The socket's packet kinds that carry messages: one on a channel, and several merged into one datagram.
        const byte Channeled = 1;
        const byte ReliableMerged = 2;
        const byte Merged = 13;
        const byte KindMask = 0x1F;

        readonly NetManager socket;

        DeafPeer()
            : base(0)
        {
            socket = new NetManager(new EventBasedNetListener(), this) { IPv6Enabled = false, DisconnectTimeout = 60_000 };
        }

        public static DeafPeer Join(RoomService service, string user, string roomName)
        {
            var deaf = new DeafPeer();
            deaf.socket.Start();
            using var keys = MessageCipher.CreateKeys();
            var hello = new Hello("", "1", new(user, RoomService.Token), "", keys.ExportSubjectPublicKeyInfo(), MessageCipher.NewSalt()).Write();
            var peer = deaf.socket.Connect(new IPEndPoint(IPAddress.Loopback, service.Region.Port), hello.Written);
            service.Until(() => peer.ConnectionState == ConnectionState.Connected);
            peer.Send(new PacketWriter(ClientMessage.JoinRoom).Properties([]).Texts([]).Text(roomName), Delivery.Reliable);
            return deaf;
        }

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
        {
            if (length > 0 && (data[0] & KindMask) is Channeled or ReliableMerged or Merged)
                length = 0;
        }

        public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
        {
        }

        public void Dispose() => socket.Stop();
    }
}
