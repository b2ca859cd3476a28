using Ringfall.Client.Match.Controls;

namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>
/// The island with everybody's landing spot on it. A click picks a target, and the player's spot is published in steps on its way
/// there. Icons follow the room's properties alone, so everyone sees the same, and the match starts wherever they have got to.
/// Near the end of the search the island beyond the glide's reach is shaded, and a target is never set beyond it; once no step can
/// reach the room in time, the landing spot is locked and a click can only confirm it.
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

    /// <summary>
    /// The bright spot left around a locked landing spot, in map units: the player's head in its ring (82 across) with its
    /// rim clear of it, so that the circle that the hint speaks of is still seen.
    /// </summary>
    const float LockedReach = 60;

    /// <summary>How fast the reach follows the landing spot, against the icons' glide: quick enough to stay with it, yet smooth.</summary>
    const float ReachFollowFactor = 4;

    public const string HintTerm = "DROP_MAP_HINT";
    public const string ReachHintTerm = "DROP_MAP_REACH_HINT";
    public const string LockedHintTerm = "DROP_MAP_LOCKED_HINT";

    public required Image mapImage;
    public required Widget centerRef;
    public required Node indicatorsRoot;
    public required Node friendlyIndicatorsRoot;
    public required Func<MatchmakingMapIndicator> indicatorPrefab;
    public required UIButton selectionButton;
    public required MapCourse course;
    public required MapCourse teammateCourse;
    public required MapBotBehavior botBehavior;

    /// <summary>A ring around the local landing spot, as wide as the glide still reaches, with the island beyond it shaded.</summary>
    public required Widget reachArea;

    /// <summary>Says what a click does: pick any spot, pick one in reach, or nothing more once the spot is locked.</summary>
    public required Label hint;

    /// <summary>In map units per second.</summary>
    public required float moveSpeed;

    readonly Dictionary<RoomPlayer, MatchmakingMapIndicator> _playerIndicators = [];
    readonly SortedList<int, MatchmakingMapIndicator> _botIndicators = [];
    readonly SearchDeadline deadline = new();
    MapSettings? _map;
    string? shownHint;
    bool _movingToPosition;
    float _positionUpdateTime;

    public bool IsInitialized => _map is not null;

    public MapProjection Projection => new(mapImage.Widget.Size, centerRef.AnchoredPosition, new Vector2(_map?.Map.WorldSize ?? 1));

    public IReadOnlyDictionary<int, MatchmakingMapIndicator> BotIndicators => _botIndicators;

    static RoomClient? Client => MatchmakingManager.Instance.Matchmaker.PhotonClient;

    /// <summary>
    /// Where the local player lands if nothing more is published: the last step that the room has. The icon glides after it, and
    /// is up to a step behind.
    /// </summary>
    public Vector2? LandingSpot => Client?.LocalPlayer.SpawnPoint is { } spawn ? ToMap(spawn.XZ) : null;

    /// <summary>Seconds until the search ends and the landing spots are taken; null when the room does not say.</summary>
    public float? SecondsLeft => Client?.CurrentRoom is { } room ? deadline.SecondsLeft(room) : null;

    /// <summary>
    /// How far, in map units, the landing spot can still move before the match starts; null when the room does not say. A step is
    /// published a second after a click or the step before and must come back from the room in time, so the end of the search
    /// carries the spot no farther.
    /// </summary>
    public float? ReachRadius => SecondsLeft is { } left ? moveSpeed * Math.Max(0, left - PositionUpdateTimer - EchoAllowance) : null;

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
        ShowHint(HintTerm);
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

    /// <summary>
    /// The landing point that lies this many seconds of gliding from a map point towards another. The match may start at any step, so
    /// a step that would lie in the water, such as a bot's on its way to a random place or anyone's across a pond or a bay, is taken
    /// on to the shore on the way to the middle.
    /// </summary>
    public Vector3 StepTowards(Vector2 from, Vector2 target, float seconds)
    {
        var world = ToWorld(Vector2.MoveTowards(from, target, moveSpeed * seconds));
        return (_map?.Ashore(world) ?? world).X0Y with { Y = MatchmakingSpawnPointHelper.LandingHeight };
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
        if (_map is null || LandingSpot is not { } landing || !selectionButton.Widget.ContainsScreenPoint(screenPosition))
            return;

        var point = selectionButton.Widget.ScreenToLocal(screenPosition);
        Log.Info($"Raw spawn point: {point}");
        _movingToPosition = true;
        _positionUpdateTime = Clock.Time;
        Client?.LocalPlayer.SetProperty(SpawnTargetKey, _map.Ashore(ToWorld(Reachable(landing, NextToTeammate(point)))));
    }

    Vector2 NextToTeammate(Vector2 point) =>
        Client?.CurrentRoom?.Players.FirstOrDefault(CheckPlayerTeammate) is { } teammate && TargetOf(teammate) is { } shared
        && Vector2.Distance(point, shared) < TeammateSnapDistance
            ? shared
            : point;

    /// <summary>Once the spot is locked, any click pins the spot itself, so that the pin shows where the player lands.</summary>
    Vector2 Reachable(Vector2 landing, Vector2 point) =>
        ReachRadius is { } reach ? landing + (point - landing).ClampLength(reach) : point;

    void DrawReach()
    {
        var wasShown = reachArea.Node.Active;
        var isShown = LandingSpot is { } landing && ReachRadius is { } reach && reach < FarthestCornerFrom(landing);
        reachArea.Node.Active = isShown;
        if (!isShown || LandingSpot is not { } spot || ReachRadius is not { } radius)
        {
            ShowHint(HintTerm);
            return;
        }

        // The spot moves a step at a time; the ring slides after it rather than jump.
        reachArea.AnchoredPosition = wasShown
            ? Vector2.MoveTowards(reachArea.AnchoredPosition, spot, ReachFollowFactor * moveSpeed * Clock.Delta)
            : spot;
        reachArea.Width = reachArea.Height = 2 * Math.Max(radius, LockedReach);
        // The last places fill in the search's last second, after the glide has run out of time: until the header stops
        // searching, the locked spot is shown as the bright circle it is, so that the map never says the match is starting first.
        ShowHint(radius > 0 || !MatchmakingManager.Instance.Matchmaker.IsSearchOver ? ReachHintTerm : LockedHintTerm);
    }

    void ShowHint(string term)
    {
        if (term != shownHint)
            hint.Localized(shownHint = term);
    }

    float FarthestCornerFrom(Vector2 point)
    {
        var half = mapImage.Widget.Size / 2;
        return Vector2.Distance(point, new Vector2(point.X < 0 ? half.X : -half.X, point.Y < 0 ? half.Y : -half.Y));
    }

    /// <summary>
    /// Each step goes on from the one before rather than from the icon, which trails it: the steps then add up to the whole glide,
    /// and the last is the target itself, or the match would start short of it.
    /// </summary>
    void PublishStep(RoomPlayer localPlayer)
    {
        var elapsed = Clock.Time - _positionUpdateTime;
        if (!_movingToPosition || elapsed < PositionUpdateTimer || LandingSpot is not { } landing || TargetOf(localPlayer) is not { } target)
            return;

        _positionUpdateTime = Clock.Time;
        _movingToPosition = Vector2.Distance(landing, target) > moveSpeed * elapsed;
        var step = StepTowards(landing, target, elapsed);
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
