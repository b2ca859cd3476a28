/*
 * Plays out a matchmaking search by frame timers, with an offline room in place of a server.
 * StartMatchmaking sets the status to Connecting and rolls the delays; OnUpdate then moves it to
 * Searching, where bots fill the places, and to GameStarted, where the simulation is started once.
 * From then on the Simulation phase of the frame loop advances the match, scaled by
 * SimulationSpeed. StopMatchmaking puts the shared counters, bot filler and runner back, so every
 * start goes through it first.
 */
using Ringfall.Client.Hud.Tutorial;

namespace Ringfall.Client.Matchmaking;

/// <summary>The first match needs no server: this makes up a search in an offline room, then runs a local match against its bots.</summary>
public sealed class LocalMatchmakingController : Component, IMatchmaker
{
    const string RoomName = "LocalRoom";

    public required AssetId lootOverride;
    public required Vector2 connectTimeRange;
    public required Vector2 searchEndDelayRange;
    public float matchmakingTimeLimit = 10;

    readonly RoomClient _client = new();
    readonly BotFiller _botFiller = new();
    readonly SearchDeadline _deadline = new();
    float _connectStartTime;
    float _connectTimer;
    /// <summary>
    /// The moment when bots last joined. It counts only once the places are full, when the end
    /// delay runs from it.
    /// </summary>
    float _searchEndTime;
    float _searchEndDelay;
    bool _isSimulationRunning;
    SimulationRunner? _quantumRunner;

    /// <summary>The factor on the frame time by which the match advances; 0 pauses it.</summary>
    public float SimulationSpeed { get; set; } = 1;

    public RoomClient PhotonClient => _client;

    public RoomPlayer LocalPlayer => _client.LocalPlayer;

    public MatchmakingStatus MatchmakingStatus { get; private set; }

    public int MaxPlayers => MatchRooms.DefaultMaxPlayers;

    public IReadOnlyList<RoomPlayer> RealPlayers => MatchmakingStatus == MatchmakingStatus.None ? [] : [LocalPlayer];

    public int PlayerCount { get; private set; }

    /// <summary>
    /// Takes off the one human, so it holds from StartMatchmaking on, where PlayerCount begins at
    /// 1.
    /// </summary>
    public int FakePlayerCount => PlayerCount - 1;

    public bool IsMaster => true;

    public MatchmakingSpawnPointHelper SpawnPointHelper { get; } = new();

    public MapSettings Map => MapManager.Instance.TutorialMap;

    public void StartMatchmaking(bool forceCreate)
    {
        StopMatchmaking();
        MatchmakingStatus = MatchmakingStatus.Connecting;
        PlayerCount = 1;
        _connectStartTime = Clock.Time;
        _connectTimer = Dice.Range(connectTimeRange.X, connectTimeRange.Y);
        _searchEndDelay = Dice.Range(searchEndDelayRange.X, searchEndDelayRange.Y);
        LocalPlayer.Nickname = PlayFabHelper.Instance.Data.GetUsername() ?? "";
        SpawnPointHelper.Init(MapManager.Instance.DefaultMap.Config);
    }

    public void StopMatchmaking()
    {
        MatchmakingStatus = MatchmakingStatus.None;
        PlayerCount = 0;
        _botFiller.Reset();
        _isSimulationRunning = false;
        _quantumRunner?.Dispose();
        _quantumRunner = null;
    }

    public void PauseSimulation() => SetSpeed(0);

    public void ResumeSimulation() => SetSpeed(1);

    public float GetMatchmakingTimeLimit() => matchmakingTimeLimit;

    protected override void OnEnable() => FrameLoop.Subscribe(FramePhase.Simulation, AdvanceMatch);

    protected override void OnDisable() => FrameLoop.Unsubscribe(FramePhase.Simulation, AdvanceMatch);

    protected override void OnUpdate()
    {
        if (MatchmakingStatus == MatchmakingStatus.Connecting && Clock.Time >= _connectStartTime + _connectTimer)
            EnterRoom();

        // The status is still checked below, because StopMatchmaking does not leave the offline
        // room.
        if (_client.CurrentRoom is not { } room)
            return;

        if (MatchmakingStatus == MatchmakingStatus.Searching)
            Search(room);
        else if (MatchmakingStatus == MatchmakingStatus.GameStarted && !_isSimulationRunning)
            StartMatch(room);
    }

    /// <summary>The tutorial's overlays pause through here, and on the practice island the session is not this one's.</summary>
    void SetSpeed(float speed)
    {
        SimulationSpeed = speed;
        // Without a runner of its own the speed is passed on to the practice island, if there is
        // one.
        if (_quantumRunner is null && TutorialGameManager.Current is { } island)
            island.SimulationSpeed = speed;
    }

    void AdvanceMatch() => _quantumRunner?.Advance(Clock.Delta * SimulationSpeed);

    void EnterRoom()
    {
        MatchmakingStatus = MatchmakingStatus.Searching;
        _client.EnterOfflineRoom(RoomName, MaxPlayers).SetProperties(new() { [RoomKeys.Map] = Map.Key, [RoomKeys.FakePlayers] = 0 });
        // A landing point that the player already has is kept, and then the appearance is not
        // written again either.
        if (LocalPlayer.SpawnPoint is not null)
            return;

        var properties = SpawnPointHelper.PickLandingPoint();
        properties.Merge(RoomService.LocalAppearance());
        LocalPlayer.SetProperties(properties);
    }

    void Search(Room room)
    {
        var isFull = PlayerCount >= MaxPlayers;
        // Two countdowns share one announcement: up to the time limit while places are free, then
        // up to the end of the delay. With a limit of 10 and 4 seconds gone since the start, 6 are
        // announced.
        _deadline.Announce(room, isFull ? _searchEndTime + _searchEndDelay - Clock.Time : _connectStartTime + matchmakingTimeLimit - Clock.Time);
        if (isFull)
        {
            if (Clock.Time >= _searchEndTime + _searchEndDelay)
                MatchmakingStatus = MatchmakingStatus.GameStarted;

            return;
        }

        // The limit runs from the start of connecting, so a long connection leaves the bots less
        // time to join.
        var joining = _botFiller.Advance(Clock.Delta, MaxPlayers - PlayerCount, _connectStartTime + matchmakingTimeLimit - Clock.Time);
        if (joining == 0)
            return;

        // This must come before FillTo, which reads the new number of bots through
        // FakePlayerCount.
        PlayerCount += joining;
        _searchEndTime = Clock.Time;
        room.SetProperties(BotRoster.FillTo(FakePlayerCount, room.Properties, SpawnPointHelper));
    }

    void StartMatch(Room room)
    {
        var config = MatchConfigs.FirstMatch(room.Properties, MapManager.Instance.DefaultMap, FakePlayerCount, lootOverride);
        _quantumRunner = SimulationRunner.Start(new StartParameters(config, MaxPlayers));
        if (_quantumRunner is null)
        {
            // Without the reset the status would stay GameStarted and OnUpdate would try again in
            // the next frame.
            StopMatchmaking();
            MenuExits.ToPlayView();
            return;
        }

        Scene.Load(Map.Map.SceneName);
        // AdvanceMatch does the stepping, so that a speed of 0 really holds the match.
        _quantumRunner.AdvancesItself = false;
        _isSimulationRunning = true;
    }
}
