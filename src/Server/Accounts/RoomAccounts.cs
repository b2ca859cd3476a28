using Microsoft.Extensions.Logging;
using Ringfall.Server.Data;
using Ringfall.Server.Progression;
using Ringfall.Server.Rooms;
using Ringfall.Server.Social;
using Ringfall.Server.Storage;

namespace Ringfall.Server.Accounts;

/// <summary>The accounts as the room service sees them: tokens checked at once, everything else read from the database.</summary>
sealed class RoomAccounts(RoomTokens tokens, Database database, Rulebook rules, TimeProvider time, ILogger log) : IRoomAccounts
{
    /// <summary>Whether an account's state holds a ban, which may have ended since.</summary>
    const string MayBeBanned = "coalesce(json_type(state, '$.Ban') = 'object', 0)";

    public string? Verify(string username, string token) => tokens.Verify(username, token);

    /// <remarks>
    /// Every seat of a match begins here, so the name is read from the stored state without the whole account; only an account that
    /// has a ban at all, lifted or not, is read whole to see whether it still holds.
    /// </remarks>
    public Task<RoomAdmission?> AdmitAsync(string userId) => database.RunAsync<RoomAdmission?>(db =>
    {
        var found = db.Rows(
            row => (Name: row.GetString(0), MayBeBanned: row.GetInt64(1) == 1),
            $"SELECT state ->> '$.DisplayName', {MayBeBanned} FROM accounts WHERE id = $1",
            userId);
        if (found is not [var (name, mayBeBanned)])
            return null;

        return mayBeBanned && db.LoadAccount(userId).IsBanned(time.GetUtcNow().UtcDateTime)
            ? null
            : new RoomAdmission(name, FriendsOf(db, userId));
    });

    public Task<IReadOnlySet<string>> FriendsAsync(string userId) => database.RunAsync(db => FriendsOf(db, userId));

    public Task<IReadOnlyCollection<string>> BarredAsync(IReadOnlyCollection<string> userIds) => database.RunAsync(db =>
    {
        var now = time.GetUtcNow().UtcDateTime;
        var found = db.Rows(
            row => (Id: row.GetString(0), MayBeBanned: row.GetInt64(1) == 1),
            $"SELECT id, {MayBeBanned} FROM accounts WHERE id IN (SELECT value FROM json_each($1))",
            BackendJson.Serialize(userIds));
        var gone = userIds.Except(found.Select(account => account.Id));
        var banned = found.Where(account => account.MayBeBanned && db.LoadAccount(account.Id).IsBanned(now)).Select(account => account.Id);
        return (IReadOnlyCollection<string>)[.. gone, .. banned];
    });

    /// <summary>A perk slot opens as the player owns enough skins, as the game's perk screen shows it.</summary>
    public Task<OwnedPerks> PerksAsync(string userId) => database.RunAsync(db =>
    {
        var holdings = db.LoadAccount(userId).Holdings;
        bool Owns(CatalogEntry item) => holdings.GetValueOrDefault(item.Id)?.Amount > 0;

        var skins = rules.Catalog.OfKind(ContentTypes.Skin).Count(Owns);
        var levels = rules.Catalog.OfKind(ContentTypes.Perk)
            .Where(Owns)
            .Select(perk => (Number: PerkIds.NumberOf(perk.Id), holdings[perk.Id].Level))
            .Where(perk => perk.Number != PerkIds.None)
            .ToDictionary(perk => perk.Number, perk => perk.Level);
        return new OwnedPerks(levels, [.. rules.ItemSlots.SkinsToUnlock.Select(needed => skins >= needed)]);
    });

    /// <summary>Written in the order in which the seats were handed out, and so before the report of any of them can be read.</summary>
    public void SeatTaken(string matchId, string userId, DateTimeOffset matchBegan)
    {
        var now = time.GetUtcNow();
        Save(db => db.TakeSeat(matchId, userId, matchBegan, now));
    }

    public void SeatLeft(string matchId, bool mayReturn)
    {
        var now = time.GetUtcNow();
        Save(db => db.LeaveSeat(matchId, mayReturn, now));
    }

    void Save(Action<Transaction> change) => database.RunAsync(db =>
    {
        change(db);
        return true;
    }).ContinueWith(
        failed => log.LogError(failed.Exception, "Could not keep a seat of the relay"),
        CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    /// <summary>A one-sided ask shows nothing to either side: the player asked may not have agreed, and may not know the asker.</summary>
    static IReadOnlySet<string> FriendsOf(Transaction db, string userId) => db.MutualFriends(userId);
}
