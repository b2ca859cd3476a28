/*
 * Runs the online search from the token request to the running match, driven by connection
 * callbacks and by OnUpdate. A token leads to a connection, and the callbacks then try the
 * player's own pool, the party pool and a new room, in that order. EnterRoom, reached by joining
 * or by adopting a party's connection, creates the MatchRoom, which OnUpdate advances until it is
 * starting and StartMatch hands it to the simulation. Failures mostly end in GiveUp, which
 * disconnects, and OnDisconnected cleans up, returns to the menu or searches on.
 */
using Ringfall.Client.Menus.Play;
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Matchmaking;

/// <summary>
/// The online matchmaker. It connects and looks for a room of its own pool, then for a party's, and at last creates one. What happens
/// in the room is up to a <see cref="MatchRoom"/>.
/// </summary>
public sealed class MatchmakingController : Component, IMatchmaker, IRoomListener
{
    /// <summary>How long past the search time a room may take to start before it is given up.</summary>
    const float StuckRoomGraceSeconds = 30;

    /// <summary>The server lets an account make only so many rooms in a row, and one more every few seconds after that.</summary>
    const float RefusedRoomPauseSeconds = 10;

    public string OverrideAppVersion = "";
    public int _defaultMaxPlayers = MatchRooms.DefaultMaxPlayers;
    public float _botTeammateSpawnRange = 80;

    readonly TokenRequest tokenRequest = new();
    MatchmakingPoolDefinition poolConfig = new();
    MatchRoom? matchRoom;
    bool is_simulation_running;
    bool forceCreateRoom;
    bool _triedJoiningSoloRoom;
    bool _triedJoiningPartyRoom;

    /// <summary>The last room could not be played, so the next search makes a room of its own rather than meet its master again.</summary>
    bool createNextRoom;

    /// <summary>The connection is being closed on an unplayable room, and the search goes on once it is.</summary>
    bool searchesOnAfterDisconnect;

    /// <summary>Seconds since the room was entered: both the search clock and the stuck-room timer.</summary>
    float forceStartTimer;

    public RoomClient? PhotonClient { get; private set; }

    public RoomPlayer? LocalPlayer => PhotonClient?.LocalPlayer;

    /// <summary>
    /// Read from the room each time, not stored. It is never None: without a room it says
    /// Connecting, even when no search is under way.
    /// </summary>
    public MatchmakingStatus MatchmakingStatus => Room switch
    {
        null => MatchmakingStatus.Connecting,
        var room when room.Properties.IsSet(RoomKeys.GameStarted) => MatchmakingStatus.GameStarted,
        _ => MatchmakingStatus.Searching,
    };

    public int MaxPlayers => Room?.MaxPlayers ?? _defaultMaxPlayers;

    public IReadOnlyList<RoomPlayer> RealPlayers => [.. Room?.Players ?? []];

    /// <summary>
    /// At least 1, so that the local player counts before there is a room. The upper bound is
    /// needed because humans may take places that bots are still counted for: 18 humans and 4 bots
    /// in a room of 20 show as 20.
    /// </summary>
    public int PlayerCount => Math.Clamp((Room?.PlayerCount ?? 0) + FakePlayerCount, 1, MaxPlayers);

    public int FakePlayerCount => matchRoom?.FakePlayerCount ?? 0;

    public bool IsMaster => PhotonClient is { IsInRoom: true, LocalPlayer.IsMaster: true };

    public MatchmakingSpawnPointHelper SpawnPointHelper { get; } = new();

    /// <summary>
    /// To be read only while in a room.
    /// </summary>
    public GameMode CurrentGameMode => Room.Mode;

    Room? Room => PhotonClient?.CurrentRoom;

    static bool IsInMenu => Scene.Name.Equals(SceneNames.Menu, StringComparison.OrdinalIgnoreCase);

    /// <summary>Forgets the last search. A token request that is under way goes on.</summary>
    public void Init()
    {
        matchRoom = null;
        // createNextRoom and searchesOnAfterDisconnect are left out on purpose of this reset, as
        // they carry a decision over from one search to the next.
        is_simulation_running = forceCreateRoom = _triedJoiningSoloRoom = _triedJoiningPartyRoom = false;
        forceStartTimer = 0;
        EmoteEventDataSerializer.Register();
    }

    public void StartMatchmaking(bool forceCreate)
    {
        // Only the wait for a token blocks a second start; a connection that is already up does
        // not.
        if (tokenRequest.IsPending)
        {
            Log.Error("Already starting matchmaking...");
            return;
        }

        // The search goes on in this callback once the token is there. A null token and a
        // connection that could not be started get different error numbers and ways out.
        tokenRequest.Send(token =>
        {
            if (token is null)
                FailToStart("Error refreshing photon token...", 1, "Matchmaking authentication failed.", MenuExits.Back);
            else if (!CheckMatchmakingStart(token, forceCreate))
                FailToStart("Failed to start matchmaking", 2, "Matchmaking connection failed.", MenuExits.ToPlayView);
        });
    }

    /// <summary>Stops listening. The connection is left to whoever ends the search or the match.</summary>
    public void StopMatchmaking()
    {
        tokenRequest.Cancel();
        PhotonClient?.RemoveListener(this);
        BackgroundRenderingController.Current?.ClearMenuCharacters();
    }

    /// <summary>
    /// Returns false for an empty token or when the client is not connected after Connect; the
    /// caller then shows the error.
    /// </summary>
    public bool CheckMatchmakingStart(string token, bool forceCreate)
    {
        if (token.Length == 0)
        {
            Log.Error("Photon token is null");
            return false;
        }

        // Must come before forceCreateRoom is set, because its Init clears that flag.
        BeginSearch();
        Log.Error($"pool: {poolConfig.PoolID}");
        forceCreateRoom = forceCreate || createNextRoom;
        // The wish for a room of one's own holds for one search only.
        createNextRoom = false;
        PhotonClient = RoomService.Connect(token, GetAppVersion(), this);
        return PhotonClient.IsConnected;
    }

    /// <summary>Adopts a party's connection, which has just entered a match room.</summary>
    public void MigrateMatchmakerClient(RoomClient client)
    {
        Log.Info("Client migrated to online matchmaker");
        // Resets the state first, then takes over the client, since EnterRoom reads the room from
        // PhotonClient.
        BeginSearch();
        PhotonClient = client;
        // Called directly because the client is in its room already, and this object was not yet
        // listening when it joined.
        EnterRoom();
        client.AddListener(this);
    }

    public string GetAppVersion()
    {
        if (OverrideAppVersion.Length == 0)
            return RoomService.AppVersion;

        Log.Error($"OVERRIDING APP VERSION: {OverrideAppVersion} INSTEAD OF {Application.Version}");
        return OverrideAppVersion;
    }

    public bool IsPlayerInRoom(string userId) => Room.HasUser(userId);

    public bool TimeLimitReached() => forceStartTimer >= poolConfig.SearchTime;

    public float GetMatchmakingTimeLimit() => poolConfig.SearchTime;

    public float GetSecondsInMatchmaking() => forceStartTimer;

    /// <summary>A spot a few steps from the first bot navigation point in range of <paramref name="point"/>; zero when none is.</summary>
    public Vector3 GetNearbyBotSpawn(MapConfig map, int excludedIndex, Vector3 point) => map.BotNavigationPoints
        .Where((_, index) => index != excludedIndex)
        .Select(candidate => candidate.ToVector3())
        .Where(candidate => Vector2.Distance(candidate.XZ, point.XZ) <= _botTeammateSpawnRange)
        .Select(LandingSpots.AFewStepsFrom)
        .FirstOrDefault();

    void IRoomListener.OnRegionsListed(IReadOnlyList<RoomRegion> regions) =>
        Log.Info($"Region list received: {string.Join(", ", regions.Select(region => region.Code))}");

    void IRoomListener.OnConnected() => Log.Info("Connected to photon!");

    void IRoomListener.OnAuthenticated(string userId) => Log.Error($"OnCustomAuthenticationResponse: {new { userId }.GetJsonString()}");

    void IRoomListener.OnAuthenticationFailed(string message)
    {
        Log.Error($"OnCustomAuthenticationFailed: {message}");
        MenuStateManager.Current?.BackInHierarchy(true);
    }

    void IRoomListener.OnConnectedToMaster()
    {
        Log.Info("Connected to master!");
        // The appearance is set before any room is joined, so that it is there when other players
        // see this one enter.
        LocalPlayer?.SetProperties(RoomService.LocalAppearance());
        Log.Info("Starting random matchmaking");
        // A forced search skips both pools. Otherwise the first arrival here tries the player's
        // own pool, and a later one in the same search does nothing, as OnJoinRandomFailed takes
        // the next steps.
        if (forceCreateRoom)
        {
            Log.Error("Forcing create room");
            CreateRoom();
        }
        else if (!_triedJoiningSoloRoom)
        {
            Log.Info("Trying to join solo room by MMR...");
            _triedJoiningSoloRoom = true;
            JoinRandomRoom(poolConfig.PoolID);
        }
    }

    void IRoomListener.OnJoinRandomFailed(RoomError error, string message)
    {
        Log.Error($"OnJoinRandomFailed: {(int)error} {message}");
        // Only "no match found" leads on to the next step; other errors end here with the log
        // entry.
        if (error != RoomError.NoRandomMatch || !_triedJoiningSoloRoom)
            return;

        // The second failure means that both pools are empty, so a room is created.
        if (_triedJoiningPartyRoom)
        {
            CreateRoom();
            return;
        }

        Log.Info("Trying to join party room...");
        _triedJoiningPartyRoom = true;
        JoinRandomRoom(MatchRooms.PARTY_POOL_ID);
    }

    void IRoomListener.OnCreateRoomFailed(RoomError error, string message)
    {
        Log.Error($"OnCreateRoomFailed: {(int)error} {message}");
        if (error != RoomError.TooManyAttempts)
            return;

        // The client is remembered so that the delayed attempt can tell whether its search is
        // still the current one. After 10 seconds nothing is created if another client has taken
        // its place or this one is no longer on the master server.
        var search = PhotonClient;
        Clock.After(RefusedRoomPauseSeconds, () =>
        {
            if (search == PhotonClient && search is { IsOnMasterServer: true })
                CreateRoom();
        });
    }

    void IRoomListener.OnJoinRoomFailed(RoomError error, string message) => Log.Error($"OnJoinRoomFailed: {(int)error} {message}");

    void IRoomListener.OnRoomCreated() => Log.Info("OnCreatedRoom");

    void IRoomListener.OnRoomJoined()
    {
        Log.Info("OnJoinedRoom");
        EnterRoom();
    }

    /// <summary>
    /// Room events are dropped while there is no MatchRoom, that is before EnterRoom and after
    /// Init.
    /// </summary>
    void IRoomListener.OnPlayerEntered(RoomPlayer player) => matchRoom?.OnPlayerEntered(player);

    void IRoomListener.OnPlayerLeft(RoomPlayer player) => matchRoom?.OnPlayerLeft(player);

    void IRoomListener.OnMasterSwitched(RoomPlayer master) => matchRoom?.OnMasterSwitched(master);

    void IRoomListener.OnRoomPropertiesChanged(PropertyTable changes) => matchRoom?.OnRoomPropertiesChanged(changes);

    void IRoomListener.OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes) =>
        Log.Info($"Player {player.UserId} props updated:\r\n{changes}");

    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        Log.Info($"Disconnected from photon: {cause}, simulation_running: {is_simulation_running}");
        // Every simulation is ended first, whatever the cause, before the scene may change.
        SimulationRunner.ShutDownAll();

        // For the rest of the frame in which a match starts, the menu still stands.
        if (cause != DisconnectCause.ClientLogic && (is_simulation_running || !IsInMenu))
        {
            // A player whose result has gone out has lost nothing with the match: the rewards screen waits for the answer, or asks
            // again, which the server answers as before.
            var hasResult = PlayFabGameManager.Current?.HasSentResult is true;
            // The party's state and the menu's start values are set before the menu scene is
            // loaded, so that they are in place when it opens.
            PersistentPartyManager.Instance.ResetState();
            PlayViewController.showDisconnectPopup = !hasResult;
            MenuStateManager.defaultMenuState = hasResult ? MenuStates.MatchRewards : MenuStates.Play;
            Scene.Load(SceneNames.Menu);
        }

        // Cleared only now, because the condition above still needs to know whether a match was
        // running.
        is_simulation_running = false;
        // Drops the listener and a pending token request, so a new search below is not refused as
        // already started.
        StopMatchmaking();
        if (searchesOnAfterDisconnect)
        {
            // Reset before the new search, so that its own disconnection does not start yet
            // another.
            searchesOnAfterDisconnect = false;
            StartMatchmaking(forceCreate: true);
        }
    }

    protected override void OnEnable()
    {
        Init();
        // Both events are static and would keep calling this component after it is disabled, so
        // OnDisable takes off the same two handlers.
        Scene.Changed += OnSceneChanged;
        MenuStateManager.OnStateChanged += OnMenuStateChanged;
    }

    protected override void OnDisable()
    {
        Scene.Changed -= OnSceneChanged;
        MenuStateManager.OnStateChanged -= OnMenuStateChanged;
    }

    protected override void OnDestroy() => PhotonClient?.Disconnect();

    protected override void OnUpdate()
    {
        CheckForStuckRoom();
        // Stands above the return, so that the connection is also served while a match is running.
        PhotonClient?.Service();
        if (PhotonClient is not { IsInRoom: true } || matchRoom is null || is_simulation_running)
            return;

        // The time left goes below zero once the search time is over, which the room takes as the
        // end of its search.
        matchRoom.Update(poolConfig.SearchTime - forceStartTimer);
        if (matchRoom.IsStarting)
            StartMatch(matchRoom);
    }

    void BeginSearch()
    {
        // Init comes with every new search, and the pool is read anew, so that the search time and
        // the bots' settings fit the player's present rating.
        Init();
        poolConfig = PlayFabHelper.Instance.GetMyMMRPoolDef();
    }

    void JoinRandomRoom(string pool)
    {
        var filter = MatchRooms.Filter(pool, MatchmakingManager.SelectedGameMode, _defaultMaxPlayers);
        Log.Info($"joinRandomParams.ExpectedCustomRoomProperties: {filter.Properties}");
        // A missing client counts as a failure just like an operation that could not be sent.
        if (PhotonClient?.JoinRandomRoom(filter) != true)
            GiveUp("Failed to send join random operation");
    }

    void CreateRoom()
    {
        // The map is settled by whoever creates the room, and those who join read its key from the
        // room.
        var map = MapManager.Instance.GetRandomMap();
        Log.Info($"Hosting solo room on map [{map.DisplayName}]...");
        var options = MatchRooms.Options(poolConfig.PoolID, MatchmakingManager.SelectedGameMode, map, _defaultMaxPlayers);
        if (PhotonClient?.CreateRoom(null, options) != true)
            GiveUp("Failed to create room");
    }

    void EnterRoom()
    {
        if (PhotonClient is not { IsInRoom: true, CurrentRoom: { } room, LocalPlayer: var localPlayer })
            return;

        // The clock also runs while connected without a room, so it starts over here to give the
        // room its full search time.
        forceStartTimer = 0;
        Log.Error($"PLAYFAB ID: {localPlayer.UserId}, NICKNAME: {localPlayer.Nickname}");
        // A room without a map key is taken to use the default map; a key that is not known here
        // makes the room unplayable.
        if (MapManager.Instance.GetMap(room.MapKey ?? MapManager.Instance.DefaultMap.Key) is not { } map)
        {
            // Set before GiveUp disconnects, because OnDisconnected reads the flag to go on
            // searching.
            createNextRoom = searchesOnAfterDisconnect = true;
            GiveUp("The room's map is not one of ours");
            return;
        }

        matchRoom = new MatchRoom(this, room, localPlayer, map);
        DesignAnalytics.NewDesignEvent("MATCHMAKING:CONNECTED");
    }

    void StartMatch(MatchRoom room)
    {
        Log.Info("START_SIMULATION: Everyone is ready (scene loaded), starting simulation!");
        // The room's name is kept with a saved party only.
        if (PersistentPartyManager.Instance.HasSavedParty)
            PersistentPartyManager.Instance.SaveMatchRoom(room.Name);

        DesignAnalytics.NewDesignEvent("MATCHMAKING:START_SIMULATION");
        Log.Info($"Starting map {room.Map.Map.Id} with 1 local player");
        var parameters = new StartParameters(room.CreateConfig(poolConfig), MaxPlayers)
        {
            NetworkClient = PhotonClient,
            OnUnusableStart = SearchAgain,
        };
        // From here on OnUpdate no longer advances the room and the stuck-room check is off. The
        // scene is loaded only when the simulation has really started.
        is_simulation_running = SimulationRunner.Start(parameters) is not null;
        if (is_simulation_running)
            Scene.Load(room.Map.Map.SceneName);
        else
            LeaveUnplayableRoom();
    }

    /// <summary>The room's start cannot be played here, whoever made it: back to the search, in a room of this player's own.</summary>
    void SearchAgain()
    {
        Log.Error("The match's start cannot be played here. Searching again.");
        // Used by the next CheckMatchmakingStart, which then creates a room without trying the
        // pools.
        createNextRoom = true;
        // Set before the scene is loaded, so that the menu opens on the matchmaking screen.
        MenuStateManager.defaultMenuState = MenuStates.Matchmaking;
        Scene.Load(SceneNames.Menu);
    }

    void CheckForStuckRoom()
    {
        // The clock stands still during a match, outside the menu and without a connection.
        if (is_simulation_running || !IsInMenu || PhotonClient is not { IsConnected: true })
            return;

        forceStartTimer += Clock.Delta;
        // With a search time of 60 seconds the room is given up at 90. The margin leaves time for
        // preparing and starting after the search has ended.
        if (forceStartTimer < poolConfig.SearchTime + StuckRoomGraceSeconds)
            return;

        GiveUp("Force leave room: too long");
        MenuStateManager.Current?.BackInHierarchy(true);
        // Keeps the limit from being hit again in the next frame.
        forceStartTimer = 0;
        MatchmakingViewController.forceCreate = true;
    }

    void LeaveUnplayableRoom()
    {
        PhotonClient?.Disconnect();
        MenuExits.ToPlayView();
    }

    void GiveUp(string error)
    {
        // Lets a later connection try both pools again from the beginning.
        _triedJoiningSoloRoom = _triedJoiningPartyRoom = false;
        PhotonClient?.Disconnect();
        Log.Error(error);
    }

    static void FailToStart(string error, int number, string text, Action leave)
    {
        Log.Error(error);
        MenuExits.ShowError($"Matchmaking error #{number}", text, () =>
        {
            // The party is reset before leaving, so that the next screen does not find the state
            // of the failed search.
            PersistentPartyManager.Instance.ResetState();
            leave();
        });
    }

    void OnMenuStateChanged(string state)
    {
        // Opening the matchmaking screen clears the last search. Any other screen cancels the
        // token request, so that a late token does not start a search that the player has left.
        if (state == MenuStates.Matchmaking)
            Init();
        else
            tokenRequest.Cancel();
    }

    void OnSceneChanged(string oldName, string newName)
    {
        Log.Info($"Scene changed from '{oldName}' to '{newName}'");
        // Reports the scene as loaded only for the game scene, whatever the case of its name;
        // without a client there is nobody to report for.
        if (newName.Equals(SceneNames.Game, StringComparison.OrdinalIgnoreCase))
            LocalPlayer?.SetProperty(PlayerKeys.SceneLoaded, true);
    }
}
