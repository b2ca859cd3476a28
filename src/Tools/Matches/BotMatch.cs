using Ringfall.Online;

namespace Ringfall.Tools.Matches;

/// <summary>A whole match of 20 bots on the island, under the rules that the game's title data gives its mode.</summary>
/// <param name="hasHuman">Whether the last seat goes to a human who plays by <see cref="HumanScript"/> instead of a bot.</param>
/// <param name="hasPerks">Whether every seat brings four perks, so that each perk is on several players.</param>
/// <param name="novice">If given, the human is a newcomer who plays by <see cref="NoviceScript"/> against these bots instead.</param>
/// <param name="map">A royale map of the data.</param>
public sealed class BotMatch(
    SimData data,
    GameMode mode,
    int seed,
    decimal difficulty = BotMatch.MiddlingDifficulty,
    bool isSelfChecking = false,
    bool hasHuman = false,
    bool hasPerks = false,
    BotLineup? novice = null,
    string map = BotMatch.MapName)
{
    public const decimal MiddlingDifficulty = 0.3m;
    public const string MapName = "island";
    public const int TicksPerSecond = 30;

    const int Players = 20;
    const int MaxTicks = 20 * 60 * TicksPerSecond;

    public HeadlessMatch Match { get; } = new(
        data.Assets,
        novice is null
            ? Configure(mode, seed, Fixed.Of(difficulty), hasHuman ? Players - 1 : Players, hasPerks, map)
            : Configure(novice, seed, map),
        playerCount: hasHuman || novice is not null ? 1 : 0,
        isSelfChecking);

    readonly NoviceScript? newcomer = novice is null ? null : new NoviceScript(seed);

    public Frame Frame => Match.Frame;

    public bool HasHuman => hasHuman || novice is not null;

    public static SimData LoadData() => SimData.Load(DataFolder.PathOf(""));

    /// <summary>The tick and its checksum. Where two lists of these first differ, two machines have parted.</summary>
    public string DescribeChecksum() => $"{Frame.Number} {Frame.Checksum():X8}";

    /// <summary>Steps the match, unless it has ended.</summary>
    /// <param name="lastTick">If above 0, the tick to play to instead, after the end too: the survivors play on, as does the human.</param>
    public bool TryStep(int lastTick = 0)
    {
        if (lastTick > 0 ? Frame.Number >= lastTick : Frame.Global.GameEnded)
            return false;
        if (lastTick <= 0 && Frame.Number >= MaxTicks)
            throw new TimeoutException($"The match of seed {seed} does not end.");

        if (HasHuman)
        {
            // Sent with the first tick only: a match carried on from a snapshot has its human already.
            if (Frame.Number == 0)
                Match.Join(0, Human(team: TeamOf(Players - 1, mode == GameMode.ROYALE_DUO), hasPerks ? Players - 1 : null));
            Match.SetInput(0, newcomer?.Next(Frame) ?? HumanScript.At(Frame.Number + 1));
        }

        Match.Step();
        return true;
    }

    /// <param name="bots">How many of the seats bots take; the others are left to players.</param>
    internal static RuntimeConfig Configure(
        GameMode mode, int seed, Fixed difficulty, int bots = Players, bool hasPerks = false, string map = MapName)
    {
        var isDuo = mode == GameMode.ROYALE_DUO;
        var rulesFile = DataFolder.PathOf(isDuo ? "title/game_mode_duo.json" : "title/game_mode_solo.json");
        var rules = BackendJson.Deserialize<GameModeConfig>(File.ReadAllText(rulesFile))
            ?? throw new InvalidDataException($"{rulesFile} is empty.");
        return new RuntimeConfig
        {
            Map = AssetRefMap.Named(map),
            GameType = (int)mode,
            Seed = seed,
            LootSeed = seed + 1,
            RingSeed = seed + 2,
            RespawnCount = rules.RespawnCount,
            RespawnDisableTimer = rules.RespawnDisableTimer,
            GhostReviveCount = rules.GhostReviveCount,
            Bots = [.. Enumerable.Range(0, bots).Select(index => Bot(index, TeamOf(index, isDuo), difficulty, hasPerks ? index : null))],
        };
    }

    /// <summary>A newcomer's match: in the first, every bot is a team of its own, as the offline matchmaker makes them.</summary>
    static RuntimeConfig Configure(BotLineup lineup, int seed, string map)
    {
        var config = Configure(lineup.Mode, seed, difficulty: 0, Players - 1, map: map);
        var dice = new Random(Scrambled(seed));
        foreach (var bot in config.Bots)
        {
            (bot.MinDifficulty, bot.MaxDifficulty, bot.ScaleValue) = lineup.Draw(dice);
            bot.TeamID = lineup.IsFirstMatch ? bot.BotPlayerID : bot.TeamID;
        }

        (config.LootOverride, config.LootOverrideConfig) = (lineup.IsFirstMatch, lineup.IsFirstMatch ? BotLineup.FirstMatchLoot : default);
        return config;
    }

    /// <summary>
    /// A seed for the bots' skills whose neighbours share nothing with it. The runtime's seeded dice give neighbouring seeds first draws
    /// that climb by the same step, so the bots of a run of seeds in a row had skills along a line rather than spread, and two runs of
    /// 200 seeds differed far more than 200 matches drawn at random do.
    /// </summary>
    static int Scrambled(int seed)
    {
        var mixed = (ulong)(uint)seed * 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return (int)(mixed ^ (mixed >> 31));
    }

    static int TeamOf(int seat, bool isDuo) => isDuo ? seat / 2 : seat;

    static RuntimePlayer Human(int team, int? perkSeat) =>
        Equip(new() { UserID = "HUMAN", PlayerName = "HUMAN", TeamID = team, SpawnIndex = -1 }, perkSeat);

    static RuntimePlayer Bot(int index, int team, Fixed difficulty, int? perkSeat) => Equip(new()
    {
        IsBot = true,
        BotPlayerID = RuntimePlayer.FirstBotPlayerID + index,
        UserID = $"BOT{index}",
        PlayerName = $"BOT{index}",
        TeamID = team,
        MinDifficulty = difficulty,
        MaxDifficulty = difficulty * 2,
        ScaleValue = 6,
    }, perkSeat);

    /// <summary>Four perks in turn from the seat on, at levels that climb with the slot, so that neighbours differ.</summary>
    static RuntimePlayer Equip(RuntimePlayer player, int? seat)
    {
        var perks = Enum.GetValues<PerkItem>()[1..];
        for (var slot = 0; seat is { } first && slot < RuntimePlayer.PerkItemCount; slot++)
        {
            player.PerkItems[slot] = (int)perks[(first * RuntimePlayer.PerkItemCount + slot) % perks.Length];
            player.PerkItemLevels[slot] = (first + slot) % 5;
        }

        return player;
    }
}
