using Microsoft.Extensions.Logging;
using Ringfall.Server.Data;
using Ringfall.Server.Economy;

namespace Ringfall.Server.Progression;

/// <summary>
/// Match reports: checks a result against the player's statistics and pays it, once for each seat that a relay has really run, and
/// no better than the time that the seat was held explains. The report names its seat by the id that the relay handed the player.
/// </summary>
static class Matches
{
    const string NoSuchMatch = "The report names no match that you played.";

    public static void OpenStatistics(PlayerCall call) => Apply(call, Changes(call, 0, 0, 0, 0, call.Rules.StartingMMR));

    public static void Start(PlayerCall call) => call.Account.LastMatch?.IsFollowed = true;

    public static FinishGameSelfResponse Finish(PlayerCall call, GameData report)
    {
        var rules = call.Rules.Server.Match;
        Refusal.Unless(report.Placement >= 1 && report.Placement <= rules.Placements[^1].UpTo, "The placement is out of range.");
        Refusal.Unless(report.KillCount >= 0 && report.KillCount <= rules.MaxKills, "The kill count is out of range.");
        Refusal.Unless(report.CoinsCollected >= 0 && report.CoinsCollected <= rules.MaxCoinsCollected, "The coins are out of range.");

        // A repeat names the seat that was paid last, and gets the same answer.
        if (call.Account.LastMatch is not { } match || match.MatchId != report.GameId)
        {
            var (claim, share) = Claim(call, report);
            match = call.Account.LastMatch = Settle(call, report, claim, share) with { MatchId = report.GameId };
        }

        return call.Reply(new FinishGameSelfResponse
        {
            placement = match.Placement,
            rewards = match.Rewards,
            deltaStatistics = match.Changes,
            statistics = call.Db.ReadStatistics(call.Account.Id),
            limitedCurrencies = [],
        });
    }

    /// <summary>
    /// What the report is paid as, and the share of the quickest win's prizes that it may be paid at most: no more than the time
    /// that its seat was held explains. Without a seat, only the first match is paid, which the game plays offline. The seat pays once.
    /// </summary>
    static (GameData Claim, double Share) Claim(PlayerCall call, GameData report)
    {
        if (report.GameId is not { } seat)
        {
            Refusal.Unless(call.Db.ReadStatistic(call.Account.Id, StatisticNames.GamesPlayed) == 0, NoSuchMatch);
            return (report, MatchPace.Unlimited);
        }

        var held = call.Db.SeatTime(seat, call.Account.Id, call.Services.Options.Time.GetUtcNow()) ?? throw Refusal.Invalid(NoSuchMatch);
        call.Db.PaySeat(seat);
        if (!call.Services.Options.Limits.PacesResults)
            return (report, MatchPace.Unlimited);

        var rules = call.Rules.Server.Match;
        var claim = MatchPace.Bound(report, held, rules);
        if (!MatchPace.IsWhole(claim, report))
        {
            call.Services.Options.Logger.LogWarning(
                "{Player} claimed place {Placement}, {Kills} kills and {Coins} coins after {Seconds:F0} s in the match, which needs " +
                "{Needed:F0} s; paid as {Claim}",
                call.Account.Id, report.Placement, report.KillCount, report.CoinsCollected, held.TotalSeconds,
                MatchPace.Explaining(report, rules).TotalSeconds,
                $"place {claim.Placement}, {claim.KillCount} kills and {claim.CoinsCollected} coins");
        }

        return (claim, MatchPace.Share(held, rules));
    }

    /// <summary>
    /// Pays the claim, once the report's hash shows that it was made from the player's statistics, and no more of each prize than
    /// the seat's share of the quickest win's.
    /// </summary>
    static FinishedMatch Settle(PlayerCall call, GameData report, GameData claim, double share)
    {
        int Statistic(string name) => call.Db.ReadStatistic(call.Account.Id, name);

        var standing = new Standing(
            Statistic(StatisticNames.Trophies), Statistic(StatisticNames.Wins), Statistic(StatisticNames.GamesPlayed));
        var entered = EnteredWith(call, report, standing);

        var rules = call.Rules.Server.Match;
        var place = rules.Placements.First(row => claim.Placement <= row.UpTo);
        int Earned(Func<MatchPrize, int> column) => column(place) + (column(rules.PerKill) * claim.KillCount);
        int Paid(Func<MatchPrize, int> column) => MatchPace.Limit(Earned(column), MatchPace.BestWin(rules, column), share);

        var coins = Earned(prize => prize.Coins) + (rules.CoinsPerPickup * claim.CoinsCollected);
        call.Inventory.Grant(Currencies.Coins, MatchPace.Limit(coins, MatchPace.BestWinCoins(rules), share));
        call.Inventory.Grant(Currencies.BattlePassPoints, Paid(prize => prize.PassPoints));
        call.Inventory.Grant(Currencies.Experience, Paid(prize => prize.Experience));
        EconomyStart.Refill(call);

        var isBeginner = standing.Trophies < rules.BeginnerTrophies;
        var trophies = isBeginner
            ? Math.Max(Earned(prize => prize.Trophies), 0) + rules.BeginnerGain
            : Math.Max(Earned(prize => prize.Trophies), -standing.Trophies);
        var bestTrophies = MatchPace.BestWin(rules, prize => prize.Trophies) + (isBeginner ? rules.BeginnerGain : 0);
        trophies = MatchPace.Limit(trophies, bestTrophies, share);
        var mmr = Math.Max(Earned(prize => prize.MMR), -Statistic(StatisticNames.MMR));
        var changes = Changes(call, trophies, wins: claim.Placement == 1 ? 1 : 0, games: 1, claim.KillCount, mmr);
        Apply(call, changes);
        return new FinishedMatch(Hash(call, entered, report), entered, claim.Placement, call.Inventory.Granted, changes);
    }

    /// <summary>The statistics that the report's hash was made from. Refuses a hash of any that the client cannot have held.</summary>
    static Standing EnteredWith(PlayerCall call, GameData report, Standing current)
    {
        // A client that never got the last match's answer entered this one as it entered that. Refusing it would leave it with the
        // older statistics, and every later match unpaid.
        if (call.Account.LastMatch is { IsFollowed: true } last && report.Hash == Hash(call, last.Before, report))
            return last.Before;

        Refusal.Unless(report.Hash == Hash(call, current, report), "The result hash is wrong.");
        return current;
    }

    static string Hash(PlayerCall call, Standing entered, GameData report) =>
        call.Rules.Settings.ResultHash.Expected(entered.Trophies, entered.Wins, report.Placement, entered.GamesPlayed);

    static List<StatisticUpdate> Changes(PlayerCall call, int trophies, int wins, int games, int kills, int mmr) =>
    [
        new(StatisticNames.Trophies, trophies),
        new(StatisticNames.Board(LeaderboardType.Trophies, call.Account.Country.ToString()), trophies),
        new(StatisticNames.Wins, wins),
        new(StatisticNames.Board(LeaderboardType.Wins, call.Account.Country.ToString()), wins),
        new(StatisticNames.GamesPlayed, games),
        new(StatisticNames.TotalKills, kills),
        new(StatisticNames.MMR, mmr),
    ];

    static void Apply(PlayerCall call, List<StatisticUpdate> changes) =>
        changes.ForEach(change => call.Db.AddToStatistic(call.Account, change.StatisticName, change.Value));
}
