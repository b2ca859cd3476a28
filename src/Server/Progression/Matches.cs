using Ringfall.Server.Data;
using Ringfall.Server.Economy;

namespace Ringfall.Server.Progression;

/// <summary>
/// Match reports: checks a result against the player's statistics and pays it, once for each seat that a relay has really run. The
/// report names its seat by the id that the relay handed the player.
/// </summary>
static class Matches
{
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
            Refusal.Unless(IsOwed(call, report.GameId), "The report names no match that you played.");
            match = call.Account.LastMatch = Settle(call, report) with { MatchId = report.GameId };
            if (report.GameId is { } seat)
                call.Services.Seats.Remove(seat);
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

    /// <summary>A seat that a relay ran for the player, unpaid; without one, only the first match, which the game plays offline.</summary>
    static bool IsOwed(PlayerCall call, string? seat) => seat is null
        ? call.Db.ReadStatistic(call.Account.Id, StatisticNames.GamesPlayed) == 0
        : call.Services.Seats.Holds(seat, call.Account.Id);

    static FinishedMatch Settle(PlayerCall call, GameData report)
    {
        int Statistic(string name) => call.Db.ReadStatistic(call.Account.Id, name);

        var standing = new Standing(
            Statistic(StatisticNames.Trophies), Statistic(StatisticNames.Wins), Statistic(StatisticNames.GamesPlayed));
        var entered = EnteredWith(call, report, standing);

        var rules = call.Rules.Server.Match;
        var place = rules.Placements.First(row => report.Placement <= row.UpTo);
        int Earned(Func<MatchPrize, int> column) => column(place) + (column(rules.PerKill) * report.KillCount);

        call.Inventory.Grant(Currencies.Coins, Earned(prize => prize.Coins) + (rules.CoinsPerPickup * report.CoinsCollected));
        call.Inventory.Grant(Currencies.BattlePassPoints, Earned(prize => prize.PassPoints));
        call.Inventory.Grant(Currencies.Experience, Earned(prize => prize.Experience));
        EconomyStart.Refill(call);

        var trophies = standing.Trophies < rules.BeginnerTrophies
            ? Math.Max(Earned(prize => prize.Trophies), 0) + rules.BeginnerGain
            : Math.Max(Earned(prize => prize.Trophies), -standing.Trophies);
        var mmr = Math.Max(Earned(prize => prize.MMR), -Statistic(StatisticNames.MMR));
        var changes = Changes(call, trophies, wins: report.Placement == 1 ? 1 : 0, games: 1, report.KillCount, mmr);
        Apply(call, changes);
        return new FinishedMatch(Hash(call, entered, report), entered, report.Placement, call.Inventory.Granted, changes);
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
