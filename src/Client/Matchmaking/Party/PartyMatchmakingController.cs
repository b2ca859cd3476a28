using static Ringfall.Client.Matchmaking.Party.PartyKeys;

namespace Ringfall.Client.Matchmaking.Party;

/// <summary>
/// The party matchmaker. Friends gather in a hidden room named by a five-digit code; when the host starts, a <see cref="PartySearch"/>
/// leads the same connection into a match room, where the online matchmaker takes it over.
/// </summary>
public sealed class PartyMatchmakingController : Component, IMatchmaker, IRoomListener
{
    const int LowestCode = 11111;
    const int HighestCode = 99999;

    /// <summary>In physics steps.</summary>
    public float followHostUpdateInterval = 1;
    public float hostConnectionTimeout = 3;
    public int _defaultMaxPlayers = MatchRooms.DefaultMaxPlayers;

    readonly TokenRequest tokenRequest = new();
    PartySearch? search;

    /// <summary>Counts the connections begun, so that one that opens after the player has moved on is let go.</summary>
    int connectionAttempt;

    /// <summary>The code to join once connected; without one, a lobby is created.</summary>
    string? _joiningRoomName;
    bool _suppressJoinError;
    bool _suppressCreateError;

    /// <summary>Raised with the previous and the new status.</summary>
    public event Action<MatchmakingStatus, MatchmakingStatus>? MatchmakingStateChanged;

    public RoomClient? PhotonClient { get; private set; }

    public RoomPlayer? LocalPlayer => PhotonClient?.LocalPlayer;

    public Room? CurrentRoom => PhotonClient?.CurrentRoom;

    public MatchmakingStatus MatchmakingStatus
    {
        get;
        private set
        {
            var previous = field;
            field = value;
            if (previous != value)
                MatchmakingStateChanged?.Invoke(previous, value);
        }
    }

    public int MaxPlayers => CurrentRoom?.MaxPlayers ?? _defaultMaxPlayers;

    public IReadOnlyList<RoomPlayer> RealPlayers => [.. CurrentRoom?.Players ?? []];

    public int PlayerCount => Math.Clamp(search?.PartySize ?? CurrentRoom?.PlayerCount ?? 0, 1, MaxPlayers);

    public int FakePlayerCount => 0;

    public bool IsMaster => LocalPlayer is { IsMaster: true };

    public MatchmakingSpawnPointHelper SpawnPointHelper { get; } = new();

    /// <summary>Creates a new lobby, or the remembered party's under its old code.</summary>
    public void CreateRoom()
    {
        if (MatchmakingStatus == MatchmakingStatus.None)
        {
            ConnectToMaster(joiningRoomName: null);
            return;
        }

        Log.Error($"Trying to create room while PartyManager is busy: [Ststus: {MatchmakingStatus}]");
        ResetState();
    }

    public void JoinRoom(string roomName)
    {
        if (MatchmakingStatus == MatchmakingStatus.None)
            ConnectToMaster(roomName);
        else
            Log.Error($"Trying to start joining room while PartyManager is busy: [Ststus: {MatchmakingStatus}]");
    }

    /// <summary>As <see cref="CreateRoom"/>, but a refusal only brings the status back to none.</summary>
    public void TryCreateRoom()
    {
        _suppressCreateError = true;
        CreateRoom();
    }

    /// <summary>As <see cref="JoinRoom"/>, but a refusal only brings the status back to none.</summary>
    public void TryJoinRoom(string roomName)
    {
        _suppressJoinError = true;
        JoinRoom(roomName);
    }

    public void StopJoiningRoom() => ResetState();

    /// <summary>Leaves the lobby for good, after handing the host role on.</summary>
    public void LeaveRoom()
    {
        if (PhotonClient is { IsInRoom: true, CurrentRoom: { } room } client)
        {
            if (room.Players.FirstOrDefault(player => !player.IsLocal) is { } successor)
                room.SetMaster(successor);

            client.LeaveRoom();
            MatchmakingStatus = MatchmakingStatus.LeavingRoom;
        }
        else
        {
            ResetState();
        }

        PersistentPartyManager.Instance.ResetState();
    }

    public void StartMatchmaking(bool forceCreate)
    {
        if (PhotonClient is not { IsInRoom: true, CurrentRoom: { } lobby } client)
            Fail("Trying to start party matchmaking from faulty state");
        else if (lobby.SearchingHostId is not { } hostId)
            Fail("Host Id not found in custom properties");
        else if (lobby.PlayerCount == 1 && hostId == client.UserId)
            SearchAlone();
        else
            SearchTogether(client, lobby, hostId);
    }

    public void StopMatchmaking()
    {
        ResetState();
        PersistentPartyManager.Instance.ResetState();
    }

    public void KickPlayer(int actorNumber)
    {
        if (IsMaster)
            PhotonClient?.RaiseEvent((byte)MatchmakerEventCode.KickPlayer, actorNumber, Receivers.All, Delivery.Encrypted);
    }

    public void BanPlayer(int actorNumber)
    {
        if (!IsMaster || CurrentRoom is not { } lobby || lobby.GetPlayer(actorNumber) is not { } player)
            return;

        lobby.SetProperty(BANNED_PLAYERS_KEY, lobby.BannedUserIds.Append(player.UserId).ToArray());
        KickPlayer(actorNumber);
    }

    public void SetMaster(RoomPlayer newMasterClient) => CurrentRoom?.SetMaster(newMasterClient);

    public void SendFriendRequest(string targetUserId) =>
        LocalPlayer?.SetProperty(PLAYER_PROPERTIES_FRIEND_REQUESTS_KEY, new[] { targetUserId });

    public void AcceptFriendRequest(string otherUserId) => LocalPlayer?.SetProperty(PLAYER_PROPERTIES_FRIEND_ADDED_KEY, otherUserId);

    public void RemoveFriend(string otherUserId) => LocalPlayer?.SetProperty(PLAYER_PROPERTIES_FRIEND_REMOVED_KEY, otherUserId);

    public bool IsPlayerInRoom(string userId) => CurrentRoom.HasUser(userId);

    public string GetAppVersion() => RoomService.AppVersion;

    /// <summary>Disconnects. The remembered party stays.</summary>
    public void ResetState()
    {
        tokenRequest.Cancel();
        connectionAttempt++;
        EndSearch();
        PhotonClient?.RemoveListener(this);
        PhotonClient?.Disconnect();

        // Other listeners hear of it now, before they could mistake it for the end of the next connection.
        PhotonClient?.Service();

        // Last, because whoever hears of this may start the next attempt.
        MatchmakingStatus = MatchmakingStatus.None;
    }

    /// <summary>Gives up and returns to the play screen; with a title, the player is told why.</summary>
    internal void Fail(string error, string? title = null, string? text = null)
    {
        Log.Error(error);
        MenuExits.CloseWaitPopup();
        if (title is not null)
            MenuExits.ShowError(title, text ?? error);

        ResetState();
        MenuExits.ToPlayView();
    }

    void IRoomListener.OnConnected() => Log.Info("PartyManager connected to Photon");

    void IRoomListener.OnRegionsListed(IReadOnlyList<RoomRegion> regions) => Log.Info("PartyManager received Region List");

    void IRoomListener.OnAuthenticated(string userId) => Log.Info("PartyManager custom Authentication Response");

    void IRoomListener.OnAuthenticationFailed(string message) => Fail("PartyManager Custom Authentication failed");

    /// <summary>
    /// A connection that ends before the lobby is reached was turned away or lost on its way, and the player, who waits for the lobby
    /// under the wait popup, is told so with the server's words where it gave some ("You connected too often. Try again in a
    /// moment."); else whoever waits for the status would wait on, as the rewards screen's way back into the party did.
    /// </summary>
    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        Log.Info($"PartyManager Disconnected: {cause}");
        if (MatchmakingStatus is MatchmakingStatus.Connecting or MatchmakingStatus.ConnectComplete or MatchmakingStatus.JoiningRoom)
        {
            var farewell = PhotonClient?.Farewell is { Length: > 0 } said ? said : Terms.Translate("PARTY_UNREACHABLE");
            Fail($"PartyManager could not reach the lobby: {cause}", Terms.Translate("ERROR_SERVER_TITLE"), farewell);
        }
        else
        {
            ResetState();
        }
    }

    void IRoomListener.OnConnectedToMaster()
    {
        if (MatchmakingStatus != MatchmakingStatus.Connecting || PhotonClient is not { } client)
            return;

        MatchmakingStatus = MatchmakingStatus.ConnectComplete;
        client.LocalPlayer.SetProperties(RoomService.LocalAppearance());
        if (_joiningRoomName is { } code)
            JoinRoomAfterConnect(client, code);
        else
            CreateRoomAfterConnect(client);
    }

    void IRoomListener.OnRoomCreated() => Log.Error($"Created room '{CurrentRoom?.Name}' !");

    void IRoomListener.OnRoomJoined()
    {
        Log.Error($"Joined room '{CurrentRoom?.Name}' !");
        _suppressJoinError = _suppressCreateError = false;
        if (MatchmakingStatus == MatchmakingStatus.Searching)
        {
            HandOver();
        }
        else if (CurrentRoom.BannedUserIds.Contains(LocalPlayer?.UserId))
        {
            LeaveRoom();
            MenuExits.ShowError("Banned", "The host has banned you from this room.");
        }
        else
        {
            MatchmakingStatus = MatchmakingStatus.JoinedRoom;
        }
    }

    void IRoomListener.OnRoomLeft()
    {
        Log.Error("Left the room");
        if (MatchmakingStatus == MatchmakingStatus.Searching)
            Log.Info("Left initial party room to search for matchmaking game");
        else
            ResetState();
    }

    void IRoomListener.OnCreateRoomFailed(RoomError error, string message)
    {
        if (!TrySuppress(ref _suppressCreateError, "Failed to create room"))
            Fail("Failed to create room", "Create party failed", message);
    }

    void IRoomListener.OnJoinRoomFailed(RoomError error, string message)
    {
        if (TrySuppress(ref _suppressJoinError, "Failed to join room"))
            return;

        PersistentPartyManager.Instance.ResetState();
        Fail("Failed to join room", "Join failed", message);
    }

    void IRoomListener.OnEvent(RoomEvent roomEvent)
    {
        if (roomEvent is { Code: (byte)MatchmakerEventCode.KickPlayer, Payload: int kicked }
            && roomEvent.SenderActorNumber == CurrentRoom?.MasterActorNumber
            && kicked == LocalPlayer?.ActorNumber)
            LeaveRoom();
    }

    protected override void OnEnable() => MenuStateManager.OnStateChanged += OnMenuStateChanged;

    protected override void OnDisable() => MenuStateManager.OnStateChanged -= OnMenuStateChanged;

    protected override void OnDestroy()
    {
        connectionAttempt++;
        PhotonClient?.Disconnect();
    }

    protected override void OnUpdate()
    {
        PhotonClient?.Service();
        search?.FollowHost();
    }

    void ConnectToMaster(string? joiningRoomName)
    {
        _joiningRoomName = joiningRoomName;
        var attempt = ++connectionAttempt;
        tokenRequest.Send(token =>
        {
            if (token is null)
                Fail("Error refreshing photon token", "Join failed");
            else
                RoomService.ConnectAside(token, GetAppVersion(), this, client => OnSocketOpened(client, attempt));
        });
    }

    void OnSocketOpened(RoomClient client, int attempt)
    {
        if (attempt != connectionAttempt)
        {
            client.RemoveListener(this);
            client.Disconnect();
            return;
        }

        PhotonClient = client;
        if (client.IsConnected)
            MatchmakingStatus = MatchmakingStatus.Connecting;
        else
            Fail("Failed to connect", "Join failed");
    }

    void JoinRoomAfterConnect(RoomClient client, string code)
    {
        Log.Info($"Joining room '{code}'...");
        if (client.JoinRoom(code))
            MatchmakingStatus = MatchmakingStatus.JoiningRoom;
        else
            Fail("Failed to send join room operation", "Join failed");
    }

    void CreateRoomAfterConnect(RoomClient client)
    {
        Log.Info("Creating new room...");
        var party = PersistentPartyManager.Instance;
        var mode = party.HasSavedParty ? party.GameMode : MatchmakingManager.SelectedGameMode;
        if (mode == GameMode.ROYALE_DUO)
            client.LocalPlayer.SetProperty(PlayerKeys.Team, 1);

        var map = MapManager.Instance.GetRandomMap();
        var options = MatchRooms.Options(MatchRooms.PARTY_POOL_ID, mode, map, _defaultMaxPlayers, isHidden: true);
        if (party.Members.Count > 0)
            options.Properties.Merge(PartyLists.Write(party.Members.Values, party.MasterPlayerId));

        if (client.CreateRoom(party.HasSavedParty ? party.RoomCode : $"{Dice.Range(LowestCode, HighestCode + 1)}", options))
            MatchmakingStatus = MatchmakingStatus.JoiningRoom;
        else
            Fail("Failed to send create room operation", "Create failed");
    }

    /// <summary>A party of one searches like any single player.</summary>
    void SearchAlone()
    {
        ResetState();
        MatchmakingManager.Instance.MigratePartyMatchmaker(PhotonClient);
        MatchmakingManager.Instance.Matchmaker.StartMatchmaking(false);
    }

    void SearchTogether(RoomClient client, Room lobby, string hostId)
    {
        search = new PartySearch(this, client, lobby, hostId);
        client.AddListener(search);
        MatchmakingStatus = MatchmakingStatus.Searching;
        client.LeaveRoom();
    }

    /// <summary>
    /// From here on only the online matchmaker acts. The status stays until the menu moves on, which ends the connection.
    /// </summary>
    void HandOver()
    {
        EndSearch();
        PhotonClient?.RemoveListener(this);
        MatchmakingManager.Instance.MigratePartyMatchmaker(PhotonClient);
    }

    void EndSearch()
    {
        if (search is not null)
            PhotonClient?.RemoveListener(search);

        search = null;
    }

    bool TrySuppress(ref bool isSuppressed, string error)
    {
        if (!isSuppressed)
            return false;

        isSuppressed = false;
        Log.Error(error);
        ResetState();
        return true;
    }

    void OnMenuStateChanged(string state)
    {
        if (state is not (MenuStates.Matchmaking or MenuStates.Party or MenuStates.JoinParty))
            ResetState();
    }
}
