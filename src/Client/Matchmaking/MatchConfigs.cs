/*
 * Builds the RuntimeConfig for an online match or a first match. Both public methods go through
 * Create, which takes the rules from the game mode and asks a callback for each bot, and then add
 * their own seeds and loot settings.
 */
namespace Ringfall.Client.Matchmaking;

/// <summary>The start data that the matchmakers hand to the simulation.</summary>
static class MatchConfigs
{
    const int SeedCount = 1000;

    public static RuntimeConfig Online(PropertyTable room, MapSettings map, GameMode mode, int botCount, MatchmakingPoolDefinition pool)
    {
        var config = Create(map, mode, botCount, bot => BotRoster.Read(room, bot, pool.BotDifficulty, pool.ScaleValue));
        config.Seed = Dice.Range(0, SeedCount);
        config.LootSeed = Dice.Range(0, SeedCount);
        config.RingSeed = Dice.Range(0, SeedCount);
        return config;
    }

    public static RuntimeConfig FirstMatch(PropertyTable room, MapSettings map, int botCount, AssetId loot)
    {
        // Without title data the defaults of FirstMatchConfig apply.
        var settings = SharedTitleData.GetFirstMatchConfig() ?? new();
        var config = Create(map, GameMode.TUTORIAL, botCount, bot => FirstMatchBot(room, bot, settings));
        // The seeds come from the settings and are not rolled as in Online, so the same settings
        // give the same seeds each time.
        config.Seed = settings.Seed;
        config.LootSeed = settings.LootSeed;
        config.RingSeed = settings.RingSeed;
        config.LootOverride = true;
        config.LootOverrideConfig = loot;
        return config;
    }

    static RuntimePlayer FirstMatchBot(PropertyTable room, int bot, FirstMatchConfig settings)
    {
        var player = BotRoster.Read(room, bot, settings.BotDifficulty, settings.BotScaleValue);
        // Each bot's own id serves as its team, so bots with different ids are never teammates.
        player.TeamID = player.BotPlayerID;
        player.SpawnPosition.Y = Fixed.FromFloat(MatchmakingSpawnPointHelper.LandingHeight);
        return player;
    }

    /// <summary>
    /// Calls the callback with the indices 0 to botCount - 1, which are also the bots' numbers in
    /// the room's properties.
    /// </summary>
    static RuntimeConfig Create(MapSettings map, GameMode mode, int botCount, Func<int, RuntimePlayer> bot)
    {
        var rules = MatchmakingManager.GetGameModeConfig(mode);
        return new RuntimeConfig
        {
            Map = map.Asset,
            GameType = (int)mode,
            Bots = [.. Enumerable.Range(0, botCount).Select(bot)],
            RespawnCount = rules.RespawnCount,
            GhostReviveCount = rules.GhostReviveCount,
            RespawnDisableTimer = rules.RespawnDisableTimer,
            UseRandomSpawn = false,
        };
    }
}
