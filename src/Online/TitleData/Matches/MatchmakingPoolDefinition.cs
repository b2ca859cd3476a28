namespace Ringfall.Online.TitleData.Matches;

/// <summary>A band of player skill, and the bots that fill its matches.</summary>
public sealed class MatchmakingPoolDefinition
{
    public string PoolID { get; init; } = "";
    public long MinMMR { get; init; }
    public long MaxMMR { get; init; }
    public BotDifficulty BotDifficulty { get; init; } = new();
    public float ScaleValue { get; init; }

    /// <summary>Seconds of searching after which the match starts.</summary>
    public int SearchTime { get; init; }
}
