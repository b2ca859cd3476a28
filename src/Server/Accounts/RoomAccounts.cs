using Microsoft.Extensions.Logging;
using Ringfall.Server.Progression;
using Ringfall.Server.Rooms;
using Ringfall.Server.Storage;

namespace Ringfall.Server.Accounts;

/// <summary>The accounts as the room service sees them: tokens checked at once, everything else read from the database.</summary>
sealed class RoomAccounts(RoomTokens tokens, Database database, TimeProvider time, ILogger log) : IRoomAccounts
{
    public string? Verify(string username, string token) => tokens.Verify(username, token);

    public Task<RoomAdmission?> AdmitAsync(string userId) => database.RunAsync<RoomAdmission?>(db =>
    {
        if (db.Number("SELECT count(*) FROM accounts WHERE id = $1", userId) == 0)
            return null;

        var account = db.LoadAccount(userId);
        return account.IsBanned(time.GetUtcNow().UtcDateTime) ? null : new RoomAdmission(account.DisplayName, FriendsOf(db, userId));
    });

    public Task<IReadOnlySet<string>> FriendsAsync(string userId) => database.RunAsync(db => FriendsOf(db, userId));

    public Task<IReadOnlyCollection<string>> BarredAsync(IReadOnlyCollection<string> userIds) => database.RunAsync(db =>
    {
        var now = time.GetUtcNow().UtcDateTime;
        var found = db.Rows(
            row => (Id: row.GetString(0), MayBeBanned: row.GetInt64(1) == 1),
            "SELECT id, coalesce(json_type(state, '$.Ban') = 'object', 0) FROM accounts WHERE id IN (SELECT value FROM json_each($1))",
            BackendJson.Serialize(userIds));
        var gone = userIds.Except(found.Select(account => account.Id));
        var banned = found.Where(account => account.MayBeBanned && db.LoadAccount(account.Id).IsBanned(now)).Select(account => account.Id);
        return (IReadOnlyCollection<string>)[.. gone, .. banned];
    });

    /// <summary>Written in the order in which the seats were handed out, and so before the report of any of them can be read.</summary>
    public void SeatTaken(string matchId, string userId, DateTimeOffset matchBegan)
    {
        var now = time.GetUtcNow();
        Save(db => db.TakeSeat(matchId, userId, matchBegan, now));
    }

    public void SeatLeft(string matchId)
    {
        var now = time.GetUtcNow();
        Save(db => db.LeaveSeat(matchId, now));
    }

    void Save(Action<Transaction> change) => database.RunAsync(db =>
    {
        change(db);
        return true;
    }).ContinueWith(
        failed => log.LogError(failed.Exception, "Could not keep a seat of the relay"),
        CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    static IReadOnlySet<string> FriendsOf(Transaction db, string userId) =>
        db.Rows(row => row.GetString(0), "SELECT friend FROM friends WHERE account = $1", userId).ToHashSet();
}
