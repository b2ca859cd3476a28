/*
 * Keeps each account's statistics as named rows that change by adding a difference, so a caller
 * that wants a floor must limit the change first, as Matches does for trophies.
 */
using Ringfall.Server.Accounts;
using Ringfall.Server.Storage;

namespace Ringfall.Server.Progression;

/// <summary>The table of statistics, which is also what the leaderboards rank.</summary>
static class StatisticStore
{
    extension(Transaction db)
    {
        public List<StatisticValue> ReadStatistics(string accountId) => db.Rows(
            row => new StatisticValue(row.GetString(0), row.GetInt32(1), (uint)row.GetInt64(2)),
            "SELECT name, value, version FROM statistics WHERE account = $1", accountId);

        public int ReadStatistic(string accountId, string name) =>
            (int)db.Number("SELECT value FROM statistics WHERE account = $1 AND name = $2", accountId, name);

        // A first change of 5 stores 5 at version 0; a later -2 makes it 3 at version 1. Even a
        // change of 0 raises the version.
        public void AddToStatistic(Account account, string name, int change) => db.Execute(
            "INSERT INTO statistics VALUES ($1, $2, $3, $4, 0) ON CONFLICT DO UPDATE SET value = value + $4, version = version + 1",
            account.Id, account.Title, name, change);
    }
}
