namespace Ringfall.Client.Matchmaking.Bots;

/// <summary>A room's bots: made up as room properties, and read back from them as the match's start data.</summary>
public static class BotRoster
{
    const int MaxLevel = 24;

    static readonly SkinRarity[] Rarities = [SkinRarity.COMMON, SkinRarity.UNCOMMON, SkinRarity.RARE];

    /// <summary>The change that makes a room hold this many bots, with entries for each that it does not know yet.</summary>
    public static PropertyTable FillTo(int botCount, PropertyTable room, MatchmakingSpawnPointHelper spawnPoints, int firstNewBot = 0)
    {
        var changes = new PropertyTable { [RoomKeys.FakePlayers] = botCount };
        for (var bot = firstNewBot; bot < botCount; bot++)
        {
            if (!room.ContainsKey(RoomKeys.BotName(bot)))
                changes.Merge(NewBot(bot, spawnPoints));
        }

        return changes;
    }

    public static RuntimePlayer Read(PropertyTable room, int bot, BotDifficulty difficulty, float scaleValue) => new()
    {
        BotPlayerID = RuntimePlayer.FirstBotPlayerID + bot,
        UserID = $"BOT{bot}",
        PlayerName = room.GetValue<string?>(RoomKeys.BotName(bot), null),
        PlayerLevel = room.GetValue(RoomKeys.BotLevel(bot), 0),
        SkinID = room.GetValue<string?>(RoomKeys.BotSkin(bot), null),
        GliderID = room.GetValue<string?>(RoomKeys.BotGlider(bot), null),
        TeamID = room.GetValue(RoomKeys.BotTeam(bot), 0),
        SpawnPosition = Spawn(room, bot).ToFixed(),
        SpawnIndex = SpawnIndex(room, bot),
        MinDifficulty = Fixed.FromFloat(Dice.Range(difficulty.StartMin, difficulty.StartMax)),
        MaxDifficulty = Fixed.FromFloat(Dice.Range(difficulty.EndMin, difficulty.EndMax)),
        ScaleValue = Fixed.FromFloat(scaleValue),
    };

    public static Vector3 Spawn(PropertyTable room, int bot) => room.GetValue(RoomKeys.BotSpawn(bot), Vector3.Zero);

    /// <summary>The spawn point that the bot was given: a new master keeps it from the others, and the match checks it.</summary>
    public static int SpawnIndex(PropertyTable room, int bot) => (int)Spawn(room, bot).Y;

    /// <summary>
    /// A bot's spot once it has moved to a landing point on its wander about the drop map. The room keeps a bot's spawn index in
    /// its spot's y, so the bot keeps the index of the point that it was given wherever it goes, as a human keeps his.
    /// </summary>
    public static Vector3 Moved(PropertyTable room, int bot, Vector3 landing) => landing with { Y = Spawn(room, bot).Y };

    static PropertyTable NewBot(int bot, MatchmakingSpawnPointHelper spawnPoints) => new()
    {
        [RoomKeys.BotSpawn(bot)] = spawnPoints.PickRandomFixedSpawnPoint().ToVector3(),
        [RoomKeys.BotSkin(bot)] = SkinManager.Instance.CharacterSkinManager.GetRandomItemWithRarity(Dice.Pick(Rarities), false)?.skinID,
        [RoomKeys.BotGlider(bot)] = SkinManager.Instance.GliderSkinManager.GetRandomItemWithRarity(Dice.Pick(Rarities), false)?.skinID,
        [RoomKeys.BotName(bot)] = BotHelper.GetRandomBotName(),
        [RoomKeys.BotLevel(bot)] = Dice.Range(1, MaxLevel + 1),
    };
}
