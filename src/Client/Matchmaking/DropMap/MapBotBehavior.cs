namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>The master's puppetry on the drop-point map: now and then a bot emotes, or sets off for another landing spot.</summary>
public sealed class MapBotBehavior
{
    /// <summary>How far from the map's middle bots wander, as fractions of its size.</summary>
    static readonly Vector2 WanderRange = new(0.4f, 0.3f);

    /// <summary>In percent, rolled every <see cref="botEmoteTimer"/> seconds.</summary>
    public required float botEmoteChance;
    public required float botEmoteTimer;

    /// <summary>In percent, rolled every <see cref="botMoveTimer"/> seconds.</summary>
    public required float botMoveChance;
    public required float botMoveTimer;

    readonly Dictionary<int, Vector2> _botFinalPositions = [];
    float _botEmoteUpdateTime;
    float _botMoveUpdateTime;
    float _botPositionUpdateTime;

    public void Clear() => _botFinalPositions.Clear();

    public void UpdateBotBehavior(MatchmakingMap map, RoomClient client, Room room)
    {
        if (map.BotIndicators.Count == 0)
            return;

        if (Roll(ref _botEmoteUpdateTime, botEmoteTimer, botEmoteChance))
            Emote(map, client, PickBot(map));

        StepBots(map, room);
        if (Roll(ref _botMoveUpdateTime, botMoveTimer, botMoveChance))
            _botFinalPositions[PickBot(map)] = PickDestination(map);
    }

    void StepBots(MatchmakingMap map, Room room)
    {
        var elapsed = Clock.Time - _botPositionUpdateTime;
        if (elapsed < MatchmakingMap.PositionUpdateTimer)
            return;

        _botPositionUpdateTime = Clock.Time;
        var changes = new PropertyTable();
        foreach (var (bot, target) in _botFinalPositions)
        {
            var step = map.StepTowards(map.BotIndicators[bot].Position, target, elapsed);
            changes[RoomKeys.BotSpawn(bot)] = BotRoster.Moved(room.Properties, bot, step);
        }

        if (changes.Count > 0)
            room.SetProperties(changes);
    }

    static void Emote(MatchmakingMap map, RoomClient client, int bot)
    {
        if (SkinManager.Instance.EmotesManager.GetRandomItem() is not { } emote)
            return;

        // An offline room has no server to echo the event.
        var payload = new EmoteEventData(bot, emote.skinID, IsBot: true);
        if (!client.RaiseEvent((byte)MatchmakerEventCode.Emote, payload, Receivers.All, Delivery.Unreliable))
            map.OnBotEmote(bot, emote);
    }

    static Vector2 PickDestination(MatchmakingMap map) =>
        new Vector2(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)) * WanderRange * map.Projection.PictureSize;

    static int PickBot(MatchmakingMap map) => Dice.Pick([.. map.BotIndicators.Keys]);

    static bool Roll(ref float lastRollTime, float interval, float chancePercent)
    {
        if (Clock.Time - lastRollTime < interval)
            return false;

        lastRollTime = Clock.Time;
        return Dice.Range(0f, 100f) <= chancePercent;
    }
}
