using Ringfall.Server.Accounts;
using Ringfall.Server.Storage;

namespace Ringfall.Server.Progression;

/// <summary>The top players by trophies or wins, worldwide or in one country.</summary>
static class Leaderboards
{
    const int Length = 50;

    /// <summary>Who asks for a board, and the row that they are given when they are not among its top.</summary>
    public sealed record Asker(string Title, LeaderboardData Row);

    public static Asker Ask(PlayerCall call, string board)
    {
        Refusal.Unless(Exists(board), "Unknown leaderboard.");
        return new Asker(call.Account.Title, Row(call.Db, call.Account, board, position: 0));
    }

    /// <summary>The top rows in rank order, then the asker's own, unranked, if it is not among them.</summary>
    public static List<LeaderboardData> Answer(IReadOnlyList<LeaderboardData> top, Asker asker) =>
        top.Any(row => row.PlayFabId == asker.Row.PlayFabId) ? [.. top] : [.. top, asker.Row];

    public static List<LeaderboardData> Top(Transaction db, string title, string board)
    {
        var top = db.Rows(
            row => row.GetString(0),
            "SELECT account FROM statistics WHERE title = $1 AND name = $2 ORDER BY value DESC, rowid LIMIT $3",
            title, board, Length);

        return [.. top.Select((id, index) => Row(db, db.LoadAccount(id), board, index + 1))];
    }

    static bool Exists(string board) =>
        board.Split('-') is [nameof(LeaderboardType.Trophies) or nameof(LeaderboardType.Wins), var location]
        && (location == StatisticNames.Global || Enum.IsDefined(typeof(CountryCode), location));

    static LeaderboardData Row(Transaction db, Account player, string board, int position)
    {
        var statistics = db.ReadStatistics(player.Id).ToDictionary(statistic => statistic.StatisticName, statistic => statistic.Value);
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
