using Ringfall.Client.Match.Controls;

namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>
/// The island with everybody's landing spot on it. A click picks a target, and the player's spot is published in steps on its way
/// there. Icons follow the room's properties alone, so everyone sees the same, and the match starts wherever they have got to.
/// Near the end of the search a ring shows how far the glide still gets, and a target is never set beyond it.
/// </summary>
public sealed class MatchmakingMap : Component
{
    public const string SpawnTargetKey = PlayerKeys.SpawnTarget;
    public const float PositionUpdateTimer = 1;
    const float ReachDistance = 10;

    /// <summary>A click this close to a team-mate's target takes that very spot, so that the two land together.</summary>
    const float TeammateSnapDistance = 24;

    /// <summary>Seconds that a published step may take to come back from the room service.</summary>
    const float EchoAllowance = 0.5f;

    public required Image mapImage;
    public required Widget centerRef;
    public required Node indicatorsRoot;
    public required Node friendlyIndicatorsRoot;
    public required Func<MatchmakingMapIndicator> indicatorPrefab;
    public required UIButton selectionButton;
    public required MapCourse course;
    public required MapCourse teammateCourse;
    public required MapBotBehavior botBehavior;

    /// <summary>A ring around the local icon, as wide as the glide still reaches.</summary>
    public required Widget reachArea;

    /// <summary>In map units per second.</summary>
    public required float moveSpeed;

    readonly Dictionary<RoomPlayer, MatchmakingMapIndicator> _playerIndicators = [];
    readonly SortedList<int, MatchmakingMapIndicator> _botIndicators = [];
    readonly SearchDeadline deadline = new();
    MapSettings? _map;
    bool _movingToPosition;
    float _positionUpdateTime;

    public bool IsInitialized => _map is not null;

    public MapProjection Projection => new(mapImage.Widget.Size, centerRef.AnchoredPosition, new Vector2(_map?.Map.WorldSize ?? 1));

    public IReadOnlyDictionary<int, MatchmakingMapIndicator> BotIndicators => _botIndicators;

    static RoomClient? Client => MatchmakingManager.Instance.Matchmaker.PhotonClient;

    MatchmakingMapIndicator? LocalIndicator => Client is { } client ? _playerIndicators.GetValueOrDefault(client.LocalPlayer) : null;

    /// <summary>
    /// How far, in map units, the local icon still glides before the match starts; null when the room does not say. A step is
    /// published a second after the one before and must come back from the room in time, so the end of the search carries the spot
    /// no farther.
    /// </summary>
    public float? ReachRadius => Client?.CurrentRoom is { } room && deadline.SecondsLeft(room) is { } left
        ? moveSpeed * Math.Max(0, left - PositionUpdateTimer - EchoAllowance)
        : null;

    public void Init(MapSettings settings)
    {
        Clear();
        _map = settings;
        mapImage.Sprite = Sprite.Load(settings.MatchmakingMapImage);
    }

    public void Clear()
    {
        foreach (var indicator in _playerIndicators.Values.Concat(_botIndicators.Values))
            indicator.Node.Destroy();

        _playerIndicators.Clear();
        _botIndicators.Clear();
        botBehavior.Clear();
        course.Hide();
        teammateCourse.Hide();
        reachArea.Node.Active = false;
        _movingToPosition = false;
        _map = null;
    }

    public void DrawPlayer(RoomPlayer player)
    {
        if (!IsInitialized)
            return;

        var spawn = player.SpawnPoint ?? Vector3.Zero;
        if (!_playerIndicators.TryGetValue(player, out var indicator))
        {
            _playerIndicators[player] = indicator = CreateIndicator(player.SkinId, player.Nickname, spawn, player.SkinColor);
            SetFriendly(indicator, IsFriendly(player));
            Log.Info($"[MatchmakingMap] Drawing player: [{player.Nickname}] - spawn({spawn})");
        }

        indicator.GlideTarget = ToMap(spawn.XZ);
    }

    public void DrawBot(int bot)
    {
        if (!IsInitialized || Client?.CurrentRoom is not { } room)
            return;

        var spawn = BotRoster.Spawn(room.Properties, bot);
        if (!_botIndicators.TryGetValue(bot, out var indicator))
        {
            _botIndicators[bot] = indicator = CreateIndicator(room.Properties.GetValue<string?>(RoomKeys.BotSkin(bot), null), "", spawn);
            Log.Info($"[MatchmakingMap] Drawing bot: [{bot}] - spawn({spawn})");
        }

        indicator.GlideTarget = ToMap(spawn.XZ);
    }

    public void RemovePlayer(RoomPlayer player)
    {
        if (_playerIndicators.Remove(player, out var indicator))
            indicator.Node.Destroy();
    }

    /// <summary>Somebody's team has changed, which can make or unmake a team-mate of anyone on the map.</summary>
    public void OnPlayerTeamAssigned()
    {
        foreach (var (player, indicator) in _playerIndicators)
            SetFriendly(indicator, IsFriendly(player));
    }

    public void OnPlayerEmote(RoomPlayer player, EmoteCosmeticData emote)
    {
        Log.Info($"[{player.Nickname}] sent emote: [{emote.Name}]");
        _playerIndicators.GetValueOrDefault(player)?.PlayEmote(emote);
    }

    public void OnBotEmote(int bot, EmoteCosmeticData emote) => BotIndicators.GetValueOrDefault(bot)?.PlayEmote(emote);

    /// <summary>The landing point that lies this many seconds of gliding from an icon towards a map point.</summary>
    public Vector3 StepTowards(MatchmakingMapIndicator indicator, Vector2 target, float seconds)
    {
        var world = ToWorld(Vector2.MoveTowards(indicator.Position, target, moveSpeed * seconds));
        return world.X0Y with { Y = MatchmakingSpawnPointHelper.LandingHeight };
    }

    protected override void OnEnable() => selectionButton.OnReleased += OnLocationChanged;

    protected override void OnDisable() => selectionButton.OnReleased -= OnLocationChanged;

    protected override void OnUpdate()
    {
        if (!IsInitialized || Client is not { CurrentRoom: { } room } client)
            return;

        if (client.LocalPlayer.IsMaster)
            botBehavior.UpdateBotBehavior(this, client, room);

        PublishStep(client.LocalPlayer);
        foreach (var indicator in _playerIndicators.Values.Concat(_botIndicators.Values))
            indicator.Glide(moveSpeed * Clock.Delta);

        DrawCourse(course, client.LocalPlayer);
        DrawCourse(teammateCourse, room.Players.FirstOrDefault(CheckPlayerTeammate));
        DrawReach();
    }

    void OnLocationChanged(Vector2 screenPosition)
    {
        if (_map is null || LocalIndicator is not { } indicator || !selectionButton.Widget.ContainsScreenPoint(screenPosition))
            return;

        var point = selectionButton.Widget.ScreenToLocal(screenPosition);
        Log.Info($"Raw spawn point: {point}");
        _movingToPosition = true;
        _positionUpdateTime = Clock.Time;
        Client?.LocalPlayer.SetProperty(SpawnTargetKey, _map.Ashore(ToWorld(Reachable(indicator, NextToTeammate(point)))));
    }

    Vector2 NextToTeammate(Vector2 point) =>
        Client?.CurrentRoom?.Players.FirstOrDefault(CheckPlayerTeammate) is { } teammate && TargetOf(teammate) is { } shared
        && Vector2.Distance(point, shared) < TeammateSnapDistance
            ? shared
            : point;

    Vector2 Reachable(MatchmakingMapIndicator indicator, Vector2 point) =>
        ReachRadius is { } reach ? indicator.Position + (point - indicator.Position).ClampLength(reach) : point;

    void DrawReach()
    {
        var reach = ReachRadius;
        var isShown = LocalIndicator is { } indicator && reach < FarthestCornerFrom(indicator.Position);
        reachArea.Node.Active = isShown;
        if (!isShown || LocalIndicator is not { } local || reach is not { } radius)
            return;

        reachArea.AnchoredPosition = local.Position;
        reachArea.Width = reachArea.Height = 2 * radius;
    }

    float FarthestCornerFrom(Vector2 point)
    {
        var half = mapImage.Widget.Size / 2;
        return Vector2.Distance(point, new Vector2(point.X < 0 ? half.X : -half.X, point.Y < 0 ? half.Y : -half.Y));
    }

    void PublishStep(RoomPlayer localPlayer)
    {
        var elapsed = Clock.Time - _positionUpdateTime;
        if (!_movingToPosition || elapsed < PositionUpdateTimer
            || LocalIndicator is not { } indicator || TargetOf(localPlayer) is not { } target)
            return;

        // The step that arrives is the target itself, or the match would start a few units short of it.
        _positionUpdateTime = Clock.Time;
        _movingToPosition = !CheckReachedTargetPosition(indicator, target);
        var step = StepTowards(indicator, target, elapsed);
        localPlayer.SetProperty(PlayerKeys.SpawnPoint, step);
        Log.Info($"Move local player to position: {ToMap(step.XZ)}");
    }

    void DrawCourse(MapCourse shown, RoomPlayer? player)
    {
        if (player is not null
            && _playerIndicators.TryGetValue(player, out var indicator)
            && TargetOf(player) is { } target
            && !CheckReachedTargetPosition(indicator, target))
            shown.DrawPath(indicator.Position, target);
        else
            shown.Hide();
    }

    MatchmakingMapIndicator CreateIndicator(string? skinId, string name, Vector3 spawn, int skinColor = 0)
    {
        var indicator = indicatorsRoot.AddChild(indicatorPrefab());
        indicator.Init(name, skinId, skinColor);
        indicator.Widget.AnchoredPosition = ToMap(spawn.XZ);
        return indicator;
    }

    void SetFriendly(MatchmakingMapIndicator indicator, bool isFriendly)
    {
        indicator.Node.SetParent(isFriendly ? friendlyIndicatorsRoot : indicatorsRoot, keepWorldPose: false);
        indicator.SetFriendly(isFriendly);
    }

    Vector2? TargetOf(RoomPlayer player) => player.Properties.TryGetValue<Vector2>(SpawnTargetKey, out var target) ? ToMap(target) : null;

    Vector2 ToWorld(Vector2 mapPoint) => Projection.GetMapWorldFPVector2(mapPoint).ToVector2();

    Vector2 ToMap(Vector2 world) => Projection.GetSelectionPositionFromWorld(world);

    static bool IsFriendly(RoomPlayer player) => player.IsLocal || CheckPlayerTeammate(player);

    static bool CheckPlayerTeammate(RoomPlayer player) => player.IsTeammateOf(Client?.LocalPlayer);

    static bool CheckReachedTargetPosition(MatchmakingMapIndicator indicator, Vector2 target) =>
        Vector2.Distance(indicator.Position, target) < ReachDistance;
}
