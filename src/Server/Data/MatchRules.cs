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
    /// The least time in which anyone can have been put out for good: the players have to land, 7.5 seconds after the start, and
    /// fight. Of 3,000 matches of bots at their best, solo and duo, the quickest saw the first death after 12 seconds, the first
    /// player out for good after 16.
    /// </summary>
    public required double SecondsBeforeFirstElimination { get; init; }

    /// <summary>
    /// The quickest that the others fall, one after another, after the first. A result pays no better a place and no more kills than
    /// its seat's time at the relay explains. Early fights in duo put out pairs together, as many as 8 players by 23 seconds and 14
    /// by 41, and this pace stays below the quickest of those matches at every count.
    /// </summary>
    public required double SecondsPerElimination { get; init; }

    /// <summary>
    /// The quickest whole match that a player can win, below the quickest victory of those matches (98 seconds in duo, 114 in solo).
    /// A seat held for less is paid no more of each prize than its share of this time, of what this win pays with every other
    /// player knocked out by the winner.
    /// </summary>
    public required double QuickestWinSeconds { get; init; }

    /// <summary>
    /// The quickest that coins are picked up, beyond <see cref="CoinsAtOnce"/> at any moment: a box drops up to six, which are picked
    /// up together, and the next box is a run away.
    /// </summary>
    public required int SecondsPerCoin { get; init; }

    public required int CoinsAtOnce { get; init; }

    /// <summary>Players in a match, bots included: the last place.</summary>
    public int Players => Placements[^1].UpTo;
}
