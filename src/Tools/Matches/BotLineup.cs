using Ringfall.Online;
using Ringfall.Online.TitleData.Matches;

namespace Ringfall.Tools.Matches;

/// <summary>The bots that a newcomer meets: those of his first, offline match, or those of a matchmaking pool, as the title data sets them.</summary>
public sealed record BotLineup(string Name, GameMode Mode, BotDifficulty Difficulty, float ScaleValue, bool IsFirstMatch)
{
    public const string FirstMatchName = "tutorial";

    /// <summary>The first match gives out its own loot.</summary>
    public static readonly AssetId FirstMatchLoot = AssetId.FromName("PlayerLoot");

    /// <param name="mode">Solo or duo: a pool's bots play either. The first match is always the same.</param>
    public static BotLineup Named(string name, GameMode mode = GameMode.ROYALE_SOLO)
    {
        if (name == FirstMatchName)
        {
            var first = Read<FirstMatchConfig>("title/first_match_config.json");
            return new BotLineup(name, GameMode.TUTORIAL, first.BotDifficulty, first.BotScaleValue, IsFirstMatch: true);
        }

        var pools = Read<MatchmakingConfig>("title/matchmaking_config.json").Pools;
        var pool = pools.FirstOrDefault(each => each.PoolID == name)
            ?? throw new InvalidDataException(
                $"No pool is named {name}: there are {FirstMatchName} and {string.Join(", ", pools.Select(each => each.PoolID))}.");
        return new BotLineup(name, mode, pool.BotDifficulty, pool.ScaleValue, IsFirstMatch: false);
    }

    /// <summary>A bot's skill is drawn for each, as the matchmakers draw it.</summary>
    public (Fixed Min, Fixed Max, Fixed Scale) Draw(Random dice) => (
        Fixed.FromFloat(Difficulty.StartMin + (Difficulty.StartMax - Difficulty.StartMin) * dice.NextSingle()),
        Fixed.FromFloat(Difficulty.EndMin + (Difficulty.EndMax - Difficulty.EndMin) * dice.NextSingle()),
        Fixed.FromFloat(ScaleValue));

    static T Read<T>(string file) where T : class =>
        BackendJson.Deserialize<T>(File.ReadAllText(DataFolder.PathOf(file))) ?? throw new InvalidDataException($"{file} is empty.");
}
