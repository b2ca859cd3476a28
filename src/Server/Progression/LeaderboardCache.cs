using Ringfall.Server.Storage;

namespace Ringfall.Server.Progression;

/// <summary>
/// The top of each leaderboard, read from the database once in a while for everyone who asks meanwhile. A board's top costs the
/// database's one thread a hundred reads; without this, one player asking again and again held up everyone's calls.
/// </summary>
/// <remarks>The boards are few (two kinds, worldwide or by country, for each title), so none is ever forgotten.</remarks>
sealed class LeaderboardCache(Database database, TimeProvider time)
{
    /// <summary>How old a top may be. The game keeps a board for half a minute itself, and puts the player's own score right.</summary>
    public static readonly TimeSpan Freshness = TimeSpan.FromSeconds(10);

    readonly Dictionary<(string Title, string Board), Entry> entries = [];

    /// <summary>A top that is fresh enough, or one read for this caller and everyone who asks until it is read.</summary>
    public Task<List<LeaderboardData>> TopAsync(string title, string board)
    {
        lock (entries)
        {
            var key = (title, board);
            if (entries.TryGetValue(key, out var entry) && !entry.Rows.IsFaulted && time.GetElapsedTime(entry.ReadAt) < Freshness)
                return entry.Rows;

            var rows = database.RunAsync(db => Leaderboards.Top(db, title, board));
            entries[key] = new Entry(rows, time.GetTimestamp());
            return rows;
        }
    }

    sealed record Entry(Task<List<LeaderboardData>> Rows, long ReadAt);
}
