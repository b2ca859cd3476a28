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

    /// <summary>
    /// The quickest that the others can fall, one after another, from the match's first tick. A result pays no better a place and
    /// no more kills than its seat's time at the relay explains. The quickest whole match of bots at their best took 142 seconds,
    /// where this allows a win after 38.
    /// </summary>
    public required int SecondsPerElimination { get; init; }

    /// <summary>
    /// The quickest that coins are picked up, beyond <see cref="CoinsAtOnce"/> at any moment: a box drops up to six, which are picked
    /// up together, and the next box is a run away.
    /// </summary>
    public required int SecondsPerCoin { get; init; }

    public required int CoinsAtOnce { get; init; }

    /// <summary>Players in a match, bots included: the last place.</summary>
    public int Players => Placements[^1].UpTo;
}
