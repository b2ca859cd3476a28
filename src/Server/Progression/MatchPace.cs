using Ringfall.Server.Data;

namespace Ringfall.Server.Progression;

/// <summary>
/// What a player can have achieved in a seat held for so long. The relay saw how long the match ran while the player sat in it, and
/// a report that claims more than that time explains is paid as the best that it does explain.
/// </summary>
/// <remarks>
/// Nobody falls before the players have landed and fought; after that, the others fall no faster than the quickest matches measured.
/// And a seat pays no more than its share of the quickest win's prizes, by its time: held for half as long, at most half as much, and
/// for twice as long at most twice as much. So an account's seats, which share their time, are paid in an hour no more than the best
/// player who wins every match in the quickest time, however short or long the seats that a script holds.
/// </remarks>
static class MatchPace
{
    public static GameData Bound(GameData report, TimeSpan held, MatchRules rules)
    {
        var seconds = Math.Max(held.TotalSeconds, 0);
        var fallen = Fallen(seconds, rules);
        return new GameData
        {
            GameId = report.GameId,
            Hash = report.Hash,
            Placement = Math.Max(report.Placement, rules.Players - fallen),
            KillCount = Math.Min(report.KillCount, fallen),
            CoinsCollected = Math.Min(report.CoinsCollected, CoinsBy(seconds, rules)),
        };
    }

    /// <summary>Whether the claim is all that the report asked for.</summary>
    public static bool IsWhole(GameData claim, GameData report) =>
        (claim.Placement, claim.KillCount, claim.CoinsCollected) == (report.Placement, report.KillCount, report.CoinsCollected);

    /// <summary>The least time in a seat that explains the whole report and its whole prize.</summary>
    public static TimeSpan Explaining(GameData report, MatchRules rules)
    {
        var fallen = Math.Max(rules.Players - report.Placement, report.KillCount);
        var falling = fallen <= 0 ? 0 : rules.SecondsBeforeFirstElimination + ((fallen - 1) * rules.SecondsPerElimination);
        var collecting = (report.CoinsCollected - rules.CoinsAtOnce) * (double)rules.SecondsPerCoin;
        return TimeSpan.FromSeconds(Math.Ceiling(new[] { falling, collecting, rules.QuickestWinSeconds, Paying(report, rules) }.Max()));
    }

    /// <summary>
    /// How many of the quickest win's prizes a seat held so long may be paid at most: all of them for the quickest win's time, and as
    /// much again for each such time more. The pace explains more kills in a longer seat than a match has players, so without this a
    /// seat held for just that time, claimed as a win with 54 kills, paid far more a second than any short seat may.
    /// </summary>
    public static double Share(TimeSpan held, MatchRules rules) => Math.Max(held.TotalSeconds / rules.QuickestWinSeconds, 0);

    /// <summary>The least time in a seat whose share of the quickest win's prizes pays the whole prize of the report.</summary>
    static double Paying(GameData report, MatchRules rules)
    {
        var place = rules.Placements.First(row => report.Placement <= row.UpTo);
        double Needed(Func<MatchPrize, int> column, int more, int best) =>
            (column(place) + (column(rules.PerKill) * report.KillCount) + more) * rules.QuickestWinSeconds / best;

        return new[]
        {
            Needed(prize => prize.Coins, rules.CoinsPerPickup * report.CoinsCollected, BestWinCoins(rules)),
            Needed(prize => prize.Trophies, 0, BestWin(rules, prize => prize.Trophies)),
            Needed(prize => prize.PassPoints, 0, BestWin(rules, prize => prize.PassPoints)),
            Needed(prize => prize.Experience, 0, BestWin(rules, prize => prize.Experience)),
        }.Max();
    }

    /// <summary>
    /// What the quickest win pays in one column of the prizes, with every other player knocked out by the winner, and every coin
    /// that its time explains picked up.
    /// </summary>
    public static int BestWin(MatchRules rules, Func<MatchPrize, int> column) =>
        column(rules.Placements[0]) + (column(rules.PerKill) * (rules.Players - 1));

    public static int BestWinCoins(MatchRules rules) =>
        BestWin(rules, prize => prize.Coins) + (rules.CoinsPerPickup * CoinsBy(rules.QuickestWinSeconds, rules));

    /// <summary>A gain held to the seat's <paramref name="share"/> of the quickest win's; a loss is not touched.</summary>
    public static int Limit(int gain, int best, double share) =>
        gain <= 0 || double.IsPositiveInfinity(share) ? gain : (int)Math.Min(gain, best * share);

    /// <summary>The share of a result that is paid as reported: the first match, played offline, or any where results go unpaced.</summary>
    public const double Unlimited = double.PositiveInfinity;

    static int Fallen(double seconds, MatchRules rules) => seconds < rules.SecondsBeforeFirstElimination
        ? 0
        : 1 + (int)((seconds - rules.SecondsBeforeFirstElimination) / rules.SecondsPerElimination);

    static int CoinsBy(double seconds, MatchRules rules) => rules.CoinsAtOnce + (int)(seconds / rules.SecondsPerCoin);
}
