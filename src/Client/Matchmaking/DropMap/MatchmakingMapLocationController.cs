/*
 * Lets a player choose a landing spot by clicking a map, and shows markers for bots and other
 * players around it. Init has to build the navigation spots and the markers first; without spots a
 * click does nothing. Clicks, random picks and fixed spawns end in Select, which stores the
 * position, index and time that the getters and the team-mate timer read. OnLateUpdate does the
 * timed work: it announces clicks, reveals a made-up team-mate and refreshes the markers from the
 * matchmaker's players.
 */
using Ringfall.Client.Hud.Feedback;
using Ringfall.Client.Match.Controls;

namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>
/// Another landing-spot picker, which keeps its choice on this device: a click snaps to the nearest bot navigation point. The search
/// screen uses <see cref="MatchmakingMap"/> instead.
/// </summary>
public sealed class MatchmakingMapLocationController : MonoSingleton<MatchmakingMapLocationController>
{
    const float SelectionEventInterval = 2;
    const float MarkerUpdateInterval = 0.5f;

    public required Widget currentSelectedLocation;
    public required Widget teammateSelectedLocation;
    public required float fakeTeammateSpawnRange;
    public required Vector2 fakeTeammateUpdateTimeRange;
    public required Func<EnemyIndicatorController> enemySpawnIndicatorPrefab;
    public required UIButton selectionButton;
    public required Widget mapImageRectTransform;

    /// <summary>The world units that the map spans, both across and down.</summary>
    public float mapZoneSize = 600;
    public Fixed maxRadiusFromNavPoint = 10;
    public bool generatePlayerSpawnPosition = true;

    readonly List<EnemyIndicatorController> enemySpawnIndicators = [];
    LandingSpots spots = new([], 0);
    IReadOnlyList<Vector3>? botSpawnPositions;
    Vector3 spawnPosition;
    int spawnIndex;
    bool _isTeammateActive;
    float? _fakeTeammateUpdateTimer;
    float _spawnPositionUpdateTime;
    float enemyIndicatorUpdateTimer;
    float playerLocationUpdateTimer;
    bool playerLocationChanged;

    /// <summary>The chosen spot has changed. Raised at most every two seconds.</summary>
    public static event Action? OnSpawnPointSelected;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The parentheses end the null-conditional chain, so Mode is read even when there is no client
    /// or room.
    /// </summary>
    public GameMode CurrentGameMode => (Matchmaker.PhotonClient?.CurrentRoom).Mode;

    static IMatchmaker Matchmaker => MatchmakingManager.Instance.Matchmaker;

    public void Init(MapConfig mapConfig)
    {
        spots = new LandingSpots([.. mapConfig.BotNavigationPoints.Select(point => point.ToVector3())], maxRadiusFromNavPoint.ToFloat());
        enemySpawnIndicators.ForEach(marker => marker.Node.Destroy());
        enemySpawnIndicators.Clear();

        var teams = MatchmakingTeamManager.GetTeamCount(CurrentGameMode, Matchmaker.MaxPlayers);
        for (var i = 0; i < teams * MatchmakingTeamManager.GetTeamMemberCount(CurrentGameMode); i++)
        {
            enemySpawnIndicators.Add(mapImageRectTransform.AddChild(enemySpawnIndicatorPrefab().Inactive()));
            enemySpawnIndicators[i].Node.MoveToFirst();
        }

        IsInitialized = true;
    }

    public Vector3 GetSpawnPosition() => spawnPosition;

    public int GetSpawnIndex() => spawnIndex;

    public FixedVector3 GetDetermisticSpawnPosition() => spots.NearRandomPoint().ToFixed();

    public void SetBotSpawns(IEnumerable<FixedVector3> positions) => SetBotSpawns(positions.Select(position => position.ToVector3()));

    public void SetBotSpawns(IEnumerable<Vector3> positions)
    {
        botSpawnPositions = [.. positions];
        foreach (var (marker, position) in enemySpawnIndicators.Zip(botSpawnPositions))
            marker.Widget.AnchoredPosition = ToMap(position);

        ScheduleFakeTeammate();
    }

    public void SetPlayerSpawnPosition(int navigationPoint)
    {
        // Out-of-range numbers land on the nearest end: with 40 points, 55 becomes 39 and -1
        // becomes 0. There must be at least one point, since Math.Clamp throws when its maximum is
        // below its minimum.
        var index = Math.Clamp(navigationPoint, 0, spots.Points.Count - 1);
        Log.Error($"Player fixed spawn: {spots.Points[index]}");
        Log.Error($"Player fixed index: {index}");
        Select(spots.Points[index], index);
    }

    public void OnTeammateLeft()
    {
        // The flag has to drop before ScheduleFakeTeammate, which does nothing while it is set.
        // The new wait still counts from the last selection, so for a spot chosen long ago the
        // made-up team-mate appears on the next update of a running search.
        _isTeammateActive = teammateSelectedLocation.Active = false;
        ScheduleFakeTeammate();
    }

    protected override bool DontDestroy() => false;

    protected override void OnEnable()
    {
        selectionButton.OnReleased += OnLocationChanged;
        // The var pattern matches whatever is drawn and only names it; before Init the list is
        // empty and no spot is picked.
        if (generatePlayerSpawnPosition && spots.Points.Count > 0 && spots.GetRandomSpawnPosition([]) is var spot)
            Select(spot, (int)MathF.Round(spot.Y));

        teammateSelectedLocation.Active = false;
        botSpawnPositions = null;
        foreach (var marker in enemySpawnIndicators)
            marker.Inactive().Reset();
    }

    protected override void OnDisable()
    {
        selectionButton.OnReleased -= OnLocationChanged;
        IsInitialized = false;
    }

    protected override void OnLateUpdate()
    {
        playerLocationUpdateTimer += Clock.Delta;
        enemyIndicatorUpdateTimer += Clock.Delta;
        // The timer runs on between clicks, so the first click after a quiet spell is announced at
        // the next late update and closer ones are merged: after an event at 10 s, clicks at 10.5
        // s and 11 s give one event at 12 s.
        if (playerLocationChanged && playerLocationUpdateTimer >= SelectionEventInterval)
        {
            (playerLocationChanged, playerLocationUpdateTimer) = (false, 0);
            OnSpawnPointSelected?.Invoke();
        }

        if (Matchmaker.MatchmakingStatus is MatchmakingStatus.None or MatchmakingStatus.Connecting)
            return;

        // A null timer makes the sum null and the comparison false, so nothing happens until a
        // wait is scheduled. A spot chosen at 20 s with a drawn wait of 3 s brings up the
        // team-mate at 23 s, once, as ShowTeammate clears the timer.
        if (Clock.Time >= _spawnPositionUpdateTime + _fakeTeammateUpdateTimer)
            ShowTeammate(spawnPosition + new Vector3(Dice.Range(-1f, 1f), 0, Dice.Range(-1f, 1f)) * fakeTeammateSpawnRange);

        if (botSpawnPositions is { } bots && enemyIndicatorUpdateTimer > MarkerUpdateInterval)
            UpdateMarkers(bots);
    }

    void OnLocationChanged(Vector2 screenPosition)
    {
        if (spots.Points.Count == 0 || !selectionButton.Widget.ContainsScreenPoint(screenPosition))
            return;

        var point = selectionButton.Widget.ScreenToLocal(screenPosition);
        Log.Info($"Raw spawn point: {point}");
        // Goes from map units to world units: on a map 300 wide that spans 600, a click at x = 50
        // becomes x = 100 before it is snapped.
        var (spot, index) = spots.Snap(point * mapZoneSize / mapImageRectTransform.Size);
        Select(spot.X0Y with { Y = MatchmakingSpawnPointHelper.LandingHeight }, index);
        playerLocationChanged = true;
        ScheduleFakeTeammate();
    }

    void Select(Vector3 position, int index)
    {
        (spawnPosition, spawnIndex, _spawnPositionUpdateTime) = (position, index, Clock.Time);
        currentSelectedLocation.AnchoredPosition = ToMap(position);
    }

    /// <summary>Bots take the markers from the first on, and the other humans from the last back.</summary>
    void UpdateMarkers(IReadOnlyList<Vector3> bots)
    {
        enemyIndicatorUpdateTimer = 0;
        // Bots get no more than the places that humans leave free: with 12 bots, 16 places and 5
        // humans, 11 markers go to bots from the front and 4 to the other humans from the back, so
        // 16 markers suffice without overlap.
        var botCount = Math.Min(Matchmaker.FakePlayerCount, Matchmaker.MaxPlayers - Matchmaker.RealPlayers.Count);
        foreach (var (marker, position) in enemySpawnIndicators.Zip(bots).Take(botCount))
            marker.SetPosition(ToMap(position));

        var others = Matchmaker.RealPlayers.Where(player => !player.IsLocal);
        foreach (var (marker, player) in Enumerable.Reverse(enemySpawnIndicators).Zip(others))
        {
            // A player without a spot still uses up a marker in the pairing, and that marker stays
            // as it was.
            if (player.SpawnPoint is not { } position)
                continue;

            if (player.IsTeammateOf(Matchmaker.LocalPlayer))
                UpdateTeammatePosition(player, position, marker);
            else
                marker.SetPosition(ToMap(position));
        }
    }

    void UpdateTeammatePosition(RoomPlayer teammate, Vector3 position, EnemyIndicatorController unusedMarker)
    {
        // The team-mate has a pin of its own, so the marker paired with it would show the same
        // spot twice.
        unusedMarker.Node.Active = false;
        _isTeammateActive = true;
        ShowTeammate(position);
        Log.Info($"---UpdateTeammatePosition Player[{teammate.Nickname}] Position [{position}]");
    }

    /// <summary>Until a real team-mate's spot is known, one is made up near the player's own.</summary>
    void ScheduleFakeTeammate()
    {
        if (!_isTeammateActive && CurrentGameMode == GameMode.ROYALE_DUO)
            _fakeTeammateUpdateTimer = Dice.Range(fakeTeammateUpdateTimeRange.X, fakeTeammateUpdateTimeRange.Y);
    }

    void ShowTeammate(Vector3 position)
    {
        _fakeTeammateUpdateTimer = null;
        teammateSelectedLocation.Active = true;
        teammateSelectedLocation.AnchoredPosition = ToMap(position);
    }

    Vector2 ToMap(Vector3 world) => world.XZ / mapZoneSize * mapImageRectTransform.Size;
}
