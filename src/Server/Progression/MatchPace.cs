using Ringfall.Server.Data;

namespace Ringfall.Server.Progression;

/// <summary>
/// What a player can have achieved in a seat held for so long. The relay saw how long the match ran while the player sat in it, and
/// a report that claims more than that time explains is paid as the best that it does explain.
/// </summary>
static class MatchPace
{
    public static GameData Bound(GameData report, TimeSpan held, MatchRules rules)
    {
        var seconds = (int)Math.Max(held.TotalSeconds, 0);
        var fallen = seconds / rules.SecondsPerElimination;
        return new GameData
        {
            GameId = report.GameId,
            Hash = report.Hash,
            Placement = Math.Max(report.Placement, rules.Players - fallen),
            KillCount = Math.Min(report.KillCount, fallen),
            CoinsCollected = Math.Min(report.CoinsCollected, rules.CoinsAtOnce + (seconds / rules.SecondsPerCoin)),
        };
    }

    /// <summary>Whether the claim is all that the report asked for.</summary>
    public static bool IsWhole(GameData claim, GameData report) =>
        (claim.Placement, claim.KillCount, claim.CoinsCollected) == (report.Placement, report.KillCount, report.CoinsCollected);
}
