namespace Ringfall.Online.Progression;

/// <summary>One quest of a set.</summary>
public sealed record UserActiveQuestData
{
    public int Progress { get; set; }
    public bool IsClaimed { get; set; }
    public DateTime? TimeLimit { get; init; }
    public int RequiredProgress { get; init; } = 1;

    /// <summary>The variations drawn for this quest. Each also fills the placeholder of its name in the description.</summary>
    public Dictionary<string, object?> Conditions { get; init; } = [];

    public int Rarity { get; init; }

    public bool IsFinished() => Progress >= RequiredProgress;
}
