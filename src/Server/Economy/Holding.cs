namespace Ringfall.Server.Economy;

/// <summary>What a player holds of one item.</summary>
sealed class Holding
{
    public int Amount { get; set; }

    /// <summary>A perk's upgrade level.</summary>
    public int Level { get; set; }

    /// <summary>A pass's claimed tiers.</summary>
    public ClaimedBattlePassRewards? Claimed { get; init; }
}
