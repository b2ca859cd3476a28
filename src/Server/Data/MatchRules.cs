namespace Ringfall.Server.Data;

/// <summary>What a match pays.</summary>
sealed record MatchRules
{
    /// <summary>Ascending by <see cref="MatchPrize.UpTo"/>; the last row is the last possible place.</summary>
    public required List<MatchPrize> Placements { get; init; }

    public required MatchPrize PerKill { get; init; }
    public required int CoinsPerPickup { get; init; }

    /// <summary>
    /// Below this many trophies a match loses none and gains <see cref="BeginnerGain"/> more than its place and kills earn, so the
    /// first unlocks come soon and a better place still counts.
    /// </summary>
    public required int BeginnerTrophies { get; init; }

    public required int BeginnerGain { get; init; }
    public required int MaxKills { get; init; }
    public required int MaxCoinsCollected { get; init; }
}
