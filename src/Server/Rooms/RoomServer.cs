using System.Net;
using System.Security.Cryptography;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms;

/// <summary>One region of the room service. Every connection, room and relay is handled on its one thread.</summary>
public sealed class RoomServer : IDisposable
{
    const int MaxNicknameLength = 64;
    static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(1);
    static readonly TimeSpan IdlePause = TimeSpan.FromMilliseconds(5);

    readonly Func<string, string, string?> verifyToken;
    readonly TimeProvider time;
    readonly ILogger log;
    readonly NetManager socket;
    readonly ECDiffieHellman keys = MessageCipher.CreateKeys();
    readonly Dictionary<string, Lobby> lobbies = [];
    readonly Thread thread;
    volatile bool isStopping;
    bool isFlushDue;

    /// <param name="verifyToken">Gives the player id that a user name and token prove, or null.</param>
    /// <param name="time">Drives match clocks, reservations and rate limits. A dead connection is noticed by real time.</param>
    public RoomServer(IPEndPoint listen, Func<string, string, string?> verifyToken, TimeProvider time, ILogger log)
    {
        this.verifyToken = verifyToken;
        this.time = time;
        this.log = log;

        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += OnConnectionRequest;
        events.NetworkReceiveEvent += OnReceived;
        events.PeerDisconnectedEvent += (peer, _) => (peer.Tag as Connection)?.Close();
        socket = RoomProtocol.CreateSocket(events);
        if (!socket.Start(listen.Address, IPAddress.IPv6Any, listen.Port))
            throw new IOException($"The room service cannot listen on UDP {listen}.");

        thread = new Thread(Run) { Name = "Rooms", IsBackground = true };
        thread.Start();
    }

    /// <summary>Raised on the server's thread after a pass that confirmed ticks, with how overdue the most overdue one went out.</summary>
    public event Action<TimeSpan>? TicksRelayed;

    public int Port => socket.LocalPort;

    public void Dispose()
    {
        isStopping = true;
        thread.Join();
        socket.Stop();
        keys.Dispose();
    }

    void Run()
    {
        while (!isStopping)
        {
            socket.PollEvents();
            UpdateLobbies();

            // Left to itself, the socket would send what this pass has queued up to 15 ms later.
            if (isFlushDue)
                socket.TriggerUpdate();

            isFlushDue = false;
            Thread.Sleep(socket.ConnectedPeersCount > 0 ? BusyPause : IdlePause);
        }
    }

    void UpdateLobbies()
    {
        foreach (var (version, lobby) in lobbies)
        {
            if (lobby.Update() is { } overdue)
            {
                isFlushDue = true;
                TicksRelayed?.Invoke(overdue);
            }

            if (lobby.IsDeserted)
                lobbies.Remove(version);
        }
    }

    void OnReceived(NetPeer peer, NetPacketReader message, byte channel, DeliveryMethod method)
    {
        (peer.Tag as Connection)?.Receive(message.GetRemainingBytes());

        // Input, which is nearly all of the traffic, is unreliable and gets no answer.
        isFlushDue |= method != DeliveryMethod.Unreliable;
    }

    void OnConnectionRequest(ConnectionRequest request)
    {
        try
        {
            var hello = Hello.Read(new PacketReader(request.Data.GetRemainingBytes()));
            if (verifyToken(hello.Credentials.Username, hello.Credentials.Token) is { } userId)
                Accept(request, hello, userId);
            else
                request.Reject(Connection.Farewell(DisconnectCause.AuthenticationFailed, "The token is not valid."));
        }
        catch (InvalidDataException e)
        {
            request.RejectForce(Connection.Farewell(DisconnectCause.ProtocolError, e.Message));
        }
    }

    void Accept(ConnectionRequest request, Hello hello, string userId)
    {
        var cipher = new MessageCipher(keys, hello.PublicKey);
        if (request.Accept() is not { } peer)
            return;

        var version = $"{hello.ApplicationId}/{hello.ApplicationVersion}";
        if (!lobbies.TryGetValue(version, out var lobby))
            lobbies[version] = lobby = new Lobby(time, log);

        var nickname = hello.Nickname[..Math.Min(hello.Nickname.Length, MaxNicknameLength)];
        var connection = new Connection(peer, cipher, lobby, new RateLimit(time), log) { UserId = userId, Nickname = nickname };
        peer.Tag = connection;
        lobby.Add(connection);
        connection.Send(new PacketWriter(ServerMessage.Welcome).Text(userId).Bytes(keys.ExportSubjectPublicKeyInfo()));
    }
}
