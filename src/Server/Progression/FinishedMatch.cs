namespace Ringfall.Server.Progression;

/// <summary>The player's latest match, kept so that a repeated report gets the same answer.</summary>
sealed record FinishedMatch(string Hash, Standing Before, int Placement, List<InventoryItem> Rewards, List<StatisticUpdate> Changes)
{
    /// <summary>The player has reported the start of another match since.</summary>
    public bool IsFollowed { get; set; }
}
