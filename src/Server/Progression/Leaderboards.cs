using Ringfall.Server.Accounts;

namespace Ringfall.Server.Progression;

/// <summary>The top players by trophies or wins, worldwide or in one country.</summary>
static class Leaderboards
{
    const int Length = 50;

    /// <summary>The top rows in rank order, then the caller's own, unranked, if it is not among them.</summary>
    public static List<LeaderboardData> Read(PlayerCall call, string board)
    {
        Refusal.Unless(Exists(board), "Unknown leaderboard.");
        var top = call.Db.Rows(
            row => row.GetString(0),
            "SELECT account FROM statistics WHERE title = $1 AND name = $2 ORDER BY value DESC, rowid LIMIT $3",
            call.Account.Title, board, Length);

        var rows = top.Select((id, index) => Row(call, call.Db.LoadAccount(id), board, index + 1)).ToList();
        if (!top.Contains(call.Account.Id))
            rows.Add(Row(call, call.Account, board, position: 0));

        return rows;
    }

    static bool Exists(string board) =>
        board.Split('-') is [nameof(LeaderboardType.Trophies) or nameof(LeaderboardType.Wins), var location]
        && (location == StatisticNames.Global || Enum.IsDefined(typeof(CountryCode), location));

    static LeaderboardData Row(PlayerCall call, Account player, string board, int position)
    {
        var statistics = call.Db.ReadStatistics(player.Id).ToDictionary(statistic => statistic.StatisticName, statistic => statistic.Value);
        return new LeaderboardData
        {
            DisplayName = player.DisplayName,
            PlayFabId = player.Id,
            Position = position,
            Score = statistics.GetValueOrDefault(board),
            Locations = [player.Country.ToString()],
            LastLocation = player.Country.ToString(),
            AvatarUrl = player.AvatarUrl,
            Statistics = statistics,
            LastLogin = player.LastLogin,
        };
    }
}
