using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;
using Ringfall.Server.Limits;
using Ringfall.Server.Rooms.Relay;

namespace Ringfall.Server.Rooms;

/// <summary>One region of the room service. Every connection, room and relay is handled on its one thread.</summary>
public sealed class RoomServer : IDisposable
{
    const int MaxNicknameLength = 64;
    static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(1);
    static readonly TimeSpan IdlePause = TimeSpan.FromMilliseconds(5);

    /// <summary>What all connections together may hold unacknowledged, each at most its own share, before the furthest behind are dropped.</summary>
    const long MaxQueuedBytes = 256 * 1024 * 1024;

    /// <summary>Each connection bounds its own queue as it is sent to, so the sum over all of them need not be taken every pass.</summary>
    static readonly TimeSpan QueueCheckInterval = TimeSpan.FromMilliseconds(250);

    readonly IRoomAccounts accounts;
    readonly TimeProvider time;
    readonly ILogger log;
    readonly NetManager socket;
    readonly JunkCounter junk;
    readonly Mailbox mailbox = new();
    readonly Attendance attendance;
    readonly JoinGuard joinGuard;
    readonly RateLimiter<string> roomMakers;
    readonly RateLimiter<string> searchers;

    /// <summary>By account: each new connection costs a key exchange and a look-up on the database's one thread.</summary>
    readonly RateLimiter<string> newConnections;
    readonly HistoryBudget historyBudget;
    readonly ResendAllowance resends;
    readonly ConnectionLimits limits;

    /// <summary>Connections open and being looked up, by the sender's network.</summary>
    readonly OpenPerNetwork peers;
    readonly ECDiffieHellman keys = MessageCipher.CreateKeys();
    readonly byte[] publicKey;
    readonly AgreedSecrets secrets;
    readonly Dictionary<string, Lobby> lobbies = [];
    readonly Presence presence;
    readonly Thread thread;
    volatile bool isStopping;
    bool isFlushDue;
    long allocatedBytes;
    long historyBytes;
    long queuedBytes;
    long queuesCheckedAt;

    /// <param name="accounts">Says who a connection is, whom it may look for, and takes note of the seats that matches gave.</param>
    /// <param name="time">Drives match clocks, reservations and rate limits. A dead connection is noticed by real time.</param>
    /// <param name="playerLimits">How many rooms one account may make, searches for one it may make, and new connections it may open,
    /// in a while;
    /// <see cref="PlayerLimits"/>' own without it.</param>
    /// <param name="limits">How many connections it holds in all and from one address; <see cref="ConnectionLimits"/>' own without.</param>
    /// <param name="historyBudget">What players may fill of the relays' histories; <see cref="HistoryBudget"/>'s own without.</param>
    /// <param name="resends">What the relays may resend to one address; <see cref="ResendAllowance"/>'s own on <paramref name="time"/> without.</param>
    public RoomServer(
        IPEndPoint listen,
        IRoomAccounts accounts,
        TimeProvider time,
        ILogger log,
        PlayerLimits? playerLimits = null,
        ConnectionLimits? limits = null,
        HistoryBudget? historyBudget = null,
        ResendAllowance? resends = null)
    {
        this.limits = limits ?? new ConnectionLimits();
        peers = new OpenPerNetwork(this.limits.MaxRoomPeersPerAddress);
        this.accounts = accounts;
        this.time = time;
        this.log = log;
        publicKey = keys.ExportSubjectPublicKeyInfo();
        secrets = new AgreedSecrets(keys);
        junk = new JunkCounter(time, log);
        attendance = new Attendance(accounts, mailbox, time, log);
        joinGuard = new JoinGuard(time);
        presence = new Presence(time);
        playerLimits ??= new PlayerLimits();
        roomMakers = new RateLimiter<string>(time, playerLimits.RoomsPerAccount);
        searchers = new RateLimiter<string>(time, playerLimits.RandomSearchesPerAccount);
        newConnections = new RateLimiter<string>(time, playerLimits.RoomConnectionsPerAccount);
        this.historyBudget = historyBudget ?? new HistoryBudget();
        this.resends = resends ?? new ResendAllowance(time);

        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += OnConnectionRequest;
        events.NetworkReceiveEvent += OnReceived;
        events.PeerDisconnectedEvent += (peer, _) => OnDisconnected(peer);
        socket = RoomProtocol.CreateSocket(events, junk);
        // An IPv4 address is listened on beside every IPv6 one; an IPv6 address beside the IPv4 address of its kind.
        var (ipv4, ipv6) = listen.Address.AddressFamily == AddressFamily.InterNetworkV6
            ? (IPAddress.IsLoopback(listen.Address) ? IPAddress.Loopback : IPAddress.Any, listen.Address)
            : (listen.Address, IPAddress.IPv6Any);
        if (!socket.Start(ipv4, ipv6, listen.Port))
        {
            junk.Dispose();
            throw new IOException($"The room service cannot listen on UDP {listen}.");
        }

        thread = new Thread(Run) { Name = "Rooms", IsBackground = true };
        thread.Start();
    }

    /// <summary>Raised on the server's thread after a pass that confirmed ticks, with how overdue the most overdue one went out.</summary>
    public event Action<TimeSpan>? TicksRelayed;

    public int Port => socket.LocalPort;

    /// <summary>Who has met whom in parties; safe to ask from any thread.</summary>
    public IPartyMates PartyMates => presence;

    /// <summary>How many datagrams have arrived that were not of the room protocol.</summary>
    public long JunkDatagrams => junk.Total;

    /// <summary>What the service's one thread has allocated, up to its last pass: a measure of what clients' messages cost it.</summary>
    public long AllocatedBytes => Volatile.Read(ref allocatedBytes);

    /// <summary>At most what the connections hold unacknowledged, as of the service's last look at them.</summary>
    public long QueuedBytes => Volatile.Read(ref queuedBytes);

    /// <summary>What the relays have resent to players who lacked ticks, since the service started.</summary>
    public long ResentBytes => resends.Spent;

    /// <summary>The memory that the relays' histories take, up to the service's last pass.</summary>
    public long HistoryBytes => Volatile.Read(ref historyBytes);

    public void Dispose()
    {
        isStopping = true;
        thread.Join();
        socket.Stop();
        junk.Dispose();
        keys.Dispose();
    }

    void Run()
    {
        while (!isStopping)
        {
            socket.PollEvents();

            // What comes back from the accounts, such as an admission, mostly answers someone: a welcome, or the friends found.
            isFlushDue |= mailbox.RunAll();
            attendance.CheckWhenDue();
            UpdateLobbies();
            BoundQueuesWhenDue();

            // Left to itself, the socket would send what this pass has queued up to 15 ms later.
            if (isFlushDue)
                socket.TriggerUpdate();

            isFlushDue = false;
            Volatile.Write(ref allocatedBytes, GC.GetAllocatedBytesForCurrentThread());
            Thread.Sleep(socket.ConnectedPeersCount > 0 ? BusyPause : IdlePause);
        }
    }

    void UpdateLobbies()
    {
        long bytes = 0;
        foreach (var (version, lobby) in lobbies)
        {
            if (lobby.Update() is { } overdue)
            {
                isFlushDue = true;
                TicksRelayed?.Invoke(overdue);
            }

            bytes += lobby.HistoryBytes;
            if (lobby.IsDeserted)
                lobbies.Remove(version);
        }

        Volatile.Write(ref historyBytes, bytes);
    }

    /// <summary>Drops the connections furthest behind while all together hold more than the service can afford.</summary>
    void BoundQueuesWhenDue()
    {
        if (Stopwatch.GetElapsedTime(queuesCheckedAt) < QueueCheckInterval)
            return;

        queuesCheckedAt = Stopwatch.GetTimestamp();
        var queues = attendance.Connections.Select(connection => (Connection: connection, Bytes: connection.QueuedBytes)).ToList();
        var total = queues.Sum(queue => queue.Bytes);
        foreach (var (connection, bytes) in queues.OrderByDescending(queue => queue.Bytes))
        {
            if (total <= MaxQueuedBytes)
                break;

            connection.DropAsBehind();
            total -= bytes;
        }

        Volatile.Write(ref queuedBytes, total);
    }

    void OnReceived(NetPeer peer, NetPacketReader message, byte channel, DeliveryMethod method)
    {
        (peer.Tag as Connection)?.Receive(message.GetRemainingBytes());

        // Input, which is nearly all of the traffic, is unreliable and gets no answer.
        isFlushDue |= method != DeliveryMethod.Unreliable;
    }

    void OnDisconnected(NetPeer peer)
    {
        if (peer.Tag is not Connection connection)
            return;

        connection.Close();
        attendance.Remove(connection);
        peers.Leave(NetworkId.Of(connection.Address));
    }

    /// <summary>
    /// The token and the client's key are checked at once; the account's standing, its name and its friends come from the accounts,
    /// later. A server that is full, or an address that holds its share, is refused first, without a peer to remember it by.
    /// </summary>
    void OnConnectionRequest(ConnectionRequest request)
    {
        if (peers.Total >= limits.MaxRoomPeers)
        {
            request.RejectForce(Connection.Farewell(DisconnectCause.OperationLimit, "The server is full. Try again later."));
            return;
        }

        if (peers.TryEnter(request.RemoteEndPoint.Address) is not { } network)
        {
            request.RejectForce(Connection.Farewell(DisconnectCause.OperationLimit, "Too many connections from this address."));
            return;
        }

        if (!TryAdmit(request))
            peers.Leave(network);
    }

    /// <returns>False when the request was refused.</returns>
    bool TryAdmit(ConnectionRequest request)
    {
        try
        {
            var hello = Hello.Read(new PacketReader(request.Data.GetRemainingBytes()));
            if (accounts.Verify(hello.Credentials.Username, hello.Credentials.Token) is not { } userId)
            {
                request.Reject(Connection.Farewell(DisconnectCause.AuthenticationFailed, "The token is not valid."));
                return false;
            }

            if (!attendance.HasRoomFor(userId))
            {
                request.Reject(Connection.Farewell(DisconnectCause.OperationLimit, "The account has too many connections."));
                return false;
            }

            if (!newConnections.TryTake(userId))
            {
                request.Reject(Connection.Farewell(DisconnectCause.OperationLimit, "You connected too often. Try again in a moment."));
                return false;
            }

            // A key that is not one is refused here, with the request, rather than found on the mailbox after the admission.
            var secret = secrets.With(hello.PublicKey);
            attendance.BeginAdmitting(userId);
            mailbox.WhenDone(accounts.AdmitAsync(userId), admission => Admit(request, hello, secret, userId, admission));
            return true;
        }
        catch (InvalidDataException e)
        {
            request.RejectForce(Connection.Farewell(DisconnectCause.ProtocolError, e.Message));
            return false;
        }
    }

    void Admit(ConnectionRequest request, Hello hello, byte[] secret, string userId, Task<RoomAdmission?> admission)
    {
        attendance.EndAdmitting(userId);
        if (!admission.IsCompletedSuccessfully)
        {
            log.LogError(admission.Exception, "Could not look up {UserId} for the room service", userId);
            request.Reject(Connection.Farewell(DisconnectCause.ServerLogic, "The server failed."));
        }
        else if (admission.Result is not { } admitted)
        {
            request.Reject(Connection.Farewell(DisconnectCause.AuthenticationFailed, "The account is banned or gone."));
        }
        else if (Accept(request, hello, secret, userId, admitted))
        {
            return;
        }

        peers.Leave(NetworkId.Of(request.RemoteEndPoint.Address));
    }

    /// <returns>False when the client went away meanwhile.</returns>
    bool Accept(ConnectionRequest request, Hello hello, byte[] secret, string userId, RoomAdmission admission)
    {
        var salt = MessageCipher.NewSalt();
        var cipher = new MessageCipher(secret, hello.Salt, salt);
        if (request.Accept() is not { } peer)
        {
            cipher.Dispose();
            return false;
        }

        var version = $"{hello.ApplicationId}/{hello.ApplicationVersion}";
        if (!lobbies.TryGetValue(version, out var lobby))
            lobbies[version] = lobby = new Lobby(accounts, mailbox, joinGuard, roomMakers, searchers, historyBudget, resends, presence, time, log);

        // Others see the name that the account holds, whatever the client calls itself.
        var nickname = admission.DisplayName[..Math.Min(admission.DisplayName.Length, MaxNicknameLength)];
        var connection = new Connection(peer, cipher, lobby, new RateLimit(time), log)
        {
            UserId = userId,
            Nickname = nickname,
            Address = request.RemoteEndPoint.Address,
            Friends = admission.Friends,
            FriendsLoadedAt = time.GetTimestamp(),
        };
        peer.Tag = connection;
        lobby.Add(connection);
        attendance.Add(connection);
        connection.Send(new PacketWriter(ServerMessage.Welcome).Text(userId).Bytes(publicKey).Bytes(salt));
        return true;
    }
}
