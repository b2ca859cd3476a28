using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

/// <summary>
/// One connection to the room service. An operation answers false when it cannot be sent in the current state; its outcome reaches
/// the listeners during a later <see cref="Service"/>.
/// </summary>
public sealed partial class RoomClient
{
    const int OfflineActorNumber = 1;

    /// <summary>The properties messages that this client's own changes will come back as, in the order in which they went out.</summary>
    readonly List<(ServerMessage Kind, int ActorNumber)> awaitedEchoes = [];

    RoomSocket? socket;
    RoomSettings settings = new();
    byte[]? salt;
    MessageCipher? cipher;
    DisconnectCause disconnectCause;
    bool isServicing;

    public RoomClient() => LocalPlayer = new RoomPlayer(this);

    public RoomClientState State { get; private set; }

    /// <summary>
    /// Sends and receives only in <see cref="Service"/>, rather than on two threads of its own: for a process that plays thousands.
    /// </summary>
    public bool IsThreadless { get; init; }

    /// <summary>True from the moment that <see cref="Connect"/> is accepted.</summary>
    /// <summary>
    /// What the server said as it ended the last connection, or turned it away ("You connected too often. Try again in a moment.");
    /// empty when it said nothing, or when this end let go.
    /// </summary>
    public string Farewell { get; private set; } = "";

    public bool IsConnected => State is not (RoomClientState.Disconnected or RoomClientState.Disconnecting);

    /// <summary>Connected, with no change of room under way.</summary>
    public bool IsReady => IsOnMasterServer || IsInRoom;

    public bool IsOnMasterServer => State == RoomClientState.ConnectedToMasterServer;

    public bool IsInRoom => State == RoomClientState.Joined;

    public bool IsFindingFriends { get; private set; }

    public Room? CurrentRoom { get; private set; }

    public RoomPlayer LocalPlayer { get; }

    public string UserId => LocalPlayer.UserId;

    public string? Region => socket?.Region?.Code;

    public int RoundTripMilliseconds => socket?.RoundTripMilliseconds ?? 0;

    /// <summary>
    /// Whether a property change of this client's has yet to come back from the room. One that the room refuses in silence, from a
    /// master whose role passed on while it was on its way, is forgotten with the role.
    /// </summary>
    public bool IsAwaitingEcho => awaitedEchoes.Count > 0;

    internal RoomListeners Listeners { get; } = new();

    internal bool IsOffline => State == RoomClientState.Disconnected && CurrentRoom is not null;

    internal Action<ServerMessage, PacketReader>? RelayHandler { get; set; }

    public void AddListener(IRoomListener listener) => Listeners.Add(listener);

    public void RemoveListener(IRoomListener listener) => Listeners.Remove(listener);

    public bool Connect(RoomSettings settings, RoomCredentials credentials, string nickname)
    {
        if (State != RoomClientState.Disconnected)
            return false;

        salt = MessageCipher.NewSalt();
        var hello = new Hello(settings.ApplicationId, settings.ApplicationVersion, credentials, nickname, ConnectionKeys.PublicKey, salt);
        var fixedRegion = settings.Regions.Where(region => region.Code.Equals(settings.FixedRegion, StringComparison.OrdinalIgnoreCase));
        socket = new RoomSocket(IsThreadless);
        if (!socket.Open(fixedRegion.Any() ? fixedRegion : settings.Regions, hello.Write(), settings.LocalAddress))
        {
            CloseSocket();
            return false;
        }

        this.settings = settings;
        LocalPlayer.Nickname = nickname;
        CurrentRoom = null;
        State = RoomClientState.Connecting;
        return true;
    }

    /// <summary>Ends the connection at once; the listeners hear of it when this or the next <see cref="Service"/> ends.</summary>
    public void Disconnect(DisconnectCause cause = DisconnectCause.ClientLogic)
    {
        if (!IsConnected)
            return;

        State = RoomClientState.Disconnecting;
        disconnectCause = cause;
        Farewell = "";
        IsFindingFriends = false;
        CloseSocket();
    }

    /// <summary>Makes a room that exists on this device alone current. Its property changes apply, and are announced, at once.</summary>
    public Room EnterOfflineRoom(string name, int maxPlayers)
    {
        if (State != RoomClientState.Disconnected)
            throw new InvalidOperationException("A connected client cannot enter an offline room.");

        LocalPlayer.ActorNumber = OfflineActorNumber;
        CurrentRoom = new Room(this, name, maxPlayers) { MasterActorNumber = OfflineActorNumber };
        CurrentRoom.Add(LocalPlayer);
        return CurrentRoom;
    }

    /// <param name="name">Null to have the server choose one.</param>
    /// <param name="expectedUsers">Users for whom places are kept.</param>
    public bool CreateRoom(string? name, RoomOptions options, params string[] expectedUsers)
    {
        var request = BeginJoin(ClientMessage.CreateRoom, expectedUsers).Text(name ?? "");
        options.Write(request);
        return SendJoin(request);
    }

    public bool JoinRoom(string name) => SendJoin(BeginJoin(ClientMessage.JoinRoom, []).Text(name));

    public bool JoinRandomRoom(RoomFilter filter, params string[] expectedUsers)
    {
        var request = BeginJoin(ClientMessage.JoinRandomRoom, expectedUsers);
        filter.Write(request);
        return SendJoin(request);
    }

    public bool LeaveRoom()
    {
        if (!SendToRoom(new PacketWriter(ClientMessage.LeaveRoom)))
            return false;

        State = RoomClientState.Leaving;
        return true;
    }

    public bool FindFriends(IReadOnlyCollection<string> userIds)
    {
        if (!IsOnMasterServer || IsFindingFriends)
            return false;

        Send(new PacketWriter(ClientMessage.FindFriends).Texts(userIds));
        IsFindingFriends = true;
        return true;
    }

    /// <summary>Tells the service that the player has left the party of the code for good, so that its members stop waiting.</summary>
    public bool LeaveParty(string code)
    {
        if (!IsReady)
            return false;

        Send(new PacketWriter(ClientMessage.LeaveParty).Text(code));
        return true;
    }

    public bool RaiseEvent(byte code, object? payload, Receivers receivers, Delivery delivery)
    {
        var message = new PacketWriter(ClientMessage.RaiseEvent).Byte(code).Byte((byte)receivers).Byte((byte)delivery);
        return SendToRoom(message.Value(CustomTypes.Pack(payload)), delivery);
    }

    /// <summary>Hands whatever has arrived to the listeners. Call it once a frame, from one thread; several owners may.</summary>
    public void Service()
    {
        if (isServicing)
            return;

        isServicing = true;
        try
        {
            ReceiveAll();
            if (State == RoomClientState.Disconnecting)
                FinishDisconnect();
        }
        finally
        {
            isServicing = false;
        }
    }

    /// <summary>Sends a change of properties that the room echoes to all of its members, this one included, as that message.</summary>
    internal bool SendChange(PacketWriter message, ServerMessage echo, int actorNumber)
    {
        if (!SendToRoom(message))
            return false;

        awaitedEchoes.Add((echo, actorNumber));
        return true;
    }

    internal bool SendToRoom(PacketWriter message, Delivery delivery = Delivery.Reliable)
    {
        if (IsInRoom)
            Send(message, delivery);

        return IsInRoom;
    }

    internal void Send(PacketWriter message, Delivery delivery = Delivery.Reliable)
    {
        if (delivery == Delivery.Encrypted && cipher is not null)
            message = new PacketWriter(ClientMessage.Encrypted).Raw(cipher.Encrypt(message));

        socket?.Send(message, delivery);
    }

    PacketWriter BeginJoin(ClientMessage kind, string[] expectedUsers) =>
        new PacketWriter(kind).Properties(LocalPlayer.Properties).Texts(expectedUsers);

    bool SendJoin(PacketWriter request)
    {
        if (!IsOnMasterServer)
            return false;

        Send(request);
        State = RoomClientState.Joining;
        return true;
    }

    void FinishDisconnect()
    {
        State = RoomClientState.Disconnected;
        ForgetRoom();
        var cause = disconnectCause;
        Listeners.Notify(listener => listener.OnDisconnected(cause));
    }

    void ForgetRoom()
    {
        awaitedEchoes.Clear();
        CurrentRoom = null;
        RelayHandler = null;
        LocalPlayer.ActorNumber = RoomPlayer.NoActor;
    }

    void CloseSocket()
    {
        socket?.Close();
        socket = null;
        salt = null;
        cipher?.Dispose();
        cipher = null;
    }
}
