/*
 * Loads leaderboards through the function API and keeps each under its name, so that repeated
 * requests within LeaderboardCacheSeconds are answered from memory. A fresh reply passes through
 * ReplaceOwnScore before it is cached and delivered, so the cached list already has the player's
 * local score and adjusted positions. Location and name helpers build the board names.
 */
namespace Ringfall.Client.Backend;

/// <summary>The leaderboards, cached for a short while.</summary>
public sealed partial class PlayFabHelper
{
    public int LeaderboardCacheSeconds = 30;

    public Dictionary<string, LeaderboardCacheItem> LeaderboardCache { get; } = [];

    /// <summary>
    /// Falls back to US when the profile lists no location.
    /// </summary>
    public CountryCode GetGeoLocation() => Data.PlayerProfile.Locations.FirstOrDefault()?.CountryCode ?? CountryCode.US;

    public string GetLeaderboardLocation(bool isLocal) => isLocal ? GetGeoLocation().ToString() : StatisticNames.Global;

    public string GetLeaderboardName(LeaderboardType leaderboardType, bool local) =>
        leaderboardType is LeaderboardType.Trophies or LeaderboardType.Wins
            ? StatisticNames.Board(leaderboardType, GetLeaderboardLocation(local))
            : throw new ArgumentException("Invalid leaderboard type: " + leaderboardType);

    /// <summary>Both callbacks get null on failure.</summary>
    public void LoadLeaderboard(
        string leaderboardName, Action<List<LeaderboardData>?>? callback, Action<LeaderboardData?>? myPositionCallback)
    {
        // With the default of 30, a board loaded 29 seconds ago comes from the cache and one
        // loaded 30 seconds ago is requested again.
        if (LeaderboardCache.TryGetValue(leaderboardName, out var cached) && cached.LoadTime.Since().TotalSeconds < LeaderboardCacheSeconds)
        {
            Deliver(cached.Data);
            Log.Error("LoadLeaderboard from CACHE");
            return;
        }

        ExecuteFunction<AppVersionRequest, List<LeaderboardData>>(
            FunctionNames.GetLeaderboard + leaderboardName, new(), OnLoaded, _ => Deliver(null), overrideConcurrentLimit: true);

        void OnLoaded(List<LeaderboardData>? rows)
        {
            // A null reply is not cached, so the next call asks the server again.
            if (rows is not null)
            {
                ReplaceOwnScore(leaderboardName, rows);
                LeaderboardCache[leaderboardName] = new LeaderboardCacheItem(Clock.UtcNow, rows);
            }

            Deliver(rows);
        }

        void Deliver(List<LeaderboardData>? rows)
        {
            callback?.Invoke(rows);
            // Gets null as well when the rows arrived but the player is not among them.
            myPositionCallback?.Invoke(rows?.Find(IsOwn));
        }
    }

    /// <summary>Shows the player's score as this client knows it, and numbers the ranked rows again without moving any.</summary>
    public void ReplaceOwnScore(string leaderboardName, List<LeaderboardData> leaderboard)
    {
        if (leaderboard.Find(IsOwn) is { } own)
        {
            own.Score = Data.GetStatisticValue(leaderboardName)?.Value ?? 0;
            own.Statistics = Data.PlayerStatistics.ToDictionary(statistic => statistic.StatisticName, statistic => statistic.Value);
            Log.Info($"Updating own score in leaderboard: {leaderboardName} to {own.Score}");
        }

        // Ranks by score while the list keeps its order: scores 50 and 90 at positions 1 and 2
        // become positions 2 and 1. Rows without a position stay so but still use up a rank, and
        // equal scores rank in list order.
        foreach (var (index, row) in leaderboard.OrderByDescending(row => row.Score).Index())
        {
            if (row.Position > 0)
                row.Position = index + 1;
        }
    }

    bool IsOwn(LeaderboardData row) => row.PlayFabId == Data.GetPlayfabId();
}
