namespace Ringfall.Server.Progression;

/// <summary>The player's latest match, kept so that a repeated report gets the same answer.</summary>
/// <param name="Before">The statistics as the client knew them, which lag behind if it has missed answers.</param>
sealed record FinishedMatch(string Hash, Standing Before, int Placement, List<InventoryItem> Rewards, List<StatisticUpdate> Changes)
{
    /// <summary>The id that the relay gave the player's seat; null in a file written before matches had them.</summary>
    public string? MatchId { get; init; }

    /// <summary>The player has reported the start of another match since.</summary>
    public bool IsFollowed { get; set; }
}
