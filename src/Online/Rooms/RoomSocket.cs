/*
 * Drives one UDP connection to a room server through LiteNetLib. Open sends the same hello to each
 * region that resolves, and the first peer to connect becomes the server. The owner must then call
 * Poll regularly, because the connection callbacks run inside it: they fill the inbox that Receive
 * empties and set Ending when the connection is over. Close ends the connections and stops the
 * socket in the background.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

/// <summary>The UDP side of a <see cref="RoomClient"/>: dials the candidate regions at once and keeps the first that answers.</summary>
sealed class RoomSocket
{
    readonly NetManager socket;
    readonly bool isThreadless;
    readonly Stopwatch sinceUpdate = new();
    /// <summary>
    /// Peers that were dialled and have not disconnected. The chosen server stays in here too,
    /// which OnDisconnected relies on.
    /// </summary>
    readonly Dictionary<NetPeer, RoomRegion> candidates = [];
    readonly Queue<byte[]> inbox = [];
    NetPeer? server;

    /// <param name="isThreadless">Sends and receives only when polled, instead of on threads of its own.</param>
    public RoomSocket(bool isThreadless)
    {
        this.isThreadless = isThreadless;
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request => request.RejectForce();
        events.PeerConnectedEvent += OnConnected;
        events.PeerDisconnectedEvent += OnDisconnected;
        events.NetworkReceiveEvent += OnReceived;
        socket = RoomProtocol.CreateSocket(events);
    }

    public RoomRegion? Region { get; private set; }

    public int RoundTripMilliseconds => server?.RoundTripTime ?? 0;

    /// <summary>Set once the other end, or the network, has ended the connection.</summary>
    public (DisconnectCause Cause, string Message)? Ending { get; private set; }

    public bool Open(IEnumerable<RoomRegion> regions, PacketWriter hello, IPAddress? localAddress)
    {
        // Port 0 lets the system pick a free one. The IPv6 address only fills a parameter, since
        // CreateSocket turns IPv6 off.
        var isStarted = (localAddress, isThreadless) switch
        {
            (null, true) => socket.StartInManualMode(0),
            (null, false) => socket.Start(),
            (_, true) => socket.StartInManualMode(localAddress, IPAddress.IPv6Any, 0),
            (_, false) => socket.Start(localAddress, IPAddress.IPv6Any, 0),
        };
        if (!isStarted)
            return false;

        foreach (var region in regions)
        {
            // A region that does not resolve is skipped. Two regions at the same address share one
            // peer, and TryAdd keeps the first.
            if (Resolve(region) is { } address && socket.Connect(address, hello.Written) is { } peer)
                candidates.TryAdd(peer, region);
        }

        return candidates.Count > 0;
    }

    public void Send(PacketWriter message, Delivery delivery)
    {
        // Until a region has answered there is no server, and the message is dropped silently.
        server?.Send(message, delivery);
        if (!isThreadless)
            socket.TriggerUpdate();
    }

    public void Poll()
    {
        if (isThreadless)
        {
            // The stopwatch first starts after this call, so the first update reports zero
            // milliseconds.
            socket.ManualUpdate((float)sinceUpdate.Elapsed.TotalMilliseconds);
            sinceUpdate.Restart();
        }

        socket.PollEvents();
    }

    public byte[]? Receive() => inbox.TryDequeue(out var message) ? message : null;

    public void Close()
    {
        socket.DisconnectAll();

        // Stopping waits for the socket's threads, which is too long for a rendered frame.
        Task.Run(socket.Stop);
    }

    void OnConnected(NetPeer peer)
    {
        // A later region to answer is hung up on. Its disconnection sets no Ending, because the
        // server is still among the candidates.
        if (server is not null)
        {
            peer.Disconnect();
            return;
        }

        server = peer;
        Region = candidates[peer];
    }

    void OnReceived(NetPeer peer, NetPacketReader message, byte channel, DeliveryMethod method)
    {
        // The bytes are copied out because AutoRecycle takes the reader back after this callback.
        if (ReferenceEquals(peer, server))
            inbox.Enqueue(message.GetRemainingBytes());
    }

    void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        candidates.Remove(peer);
        // With three regions dialled, two failures leave one candidate and no Ending; the third
        // failure sets it. The first explanation is kept.
        if (ReferenceEquals(peer, server) || candidates.Count == 0)
            Ending ??= Explain(info);
    }

    /// <summary>Rooms speak IPv4 alone, whereas the socket would prefer a host's IPv6 address.</summary>
    static IPEndPoint? Resolve(RoomRegion region)
    {
        try
        {
            return Dns.GetHostAddresses(region.Host, AddressFamily.InterNetwork) is [var first, ..] ? new(first, region.Port) : null;
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// A refusal or remote close may carry a payload: one byte of cause, then UTF-8 text, which may
    /// be empty.
    /// </summary>
    static (DisconnectCause, string) Explain(DisconnectInfo info) => info.Reason switch
    {
        DisconnectReason.ConnectionRejected or DisconnectReason.RemoteConnectionClose =>
            info.AdditionalData is { AvailableBytes: > 0 } data && data.GetRemainingBytes() is [var cause, .. var text]
                ? ((DisconnectCause)cause, Encoding.UTF8.GetString(text))
                : (DisconnectCause.ServerLogicWithoutReason, ""),
        DisconnectReason.Timeout => (DisconnectCause.Timeout, ""),
        _ => (DisconnectCause.Unreachable, ""),
    };
}
