/*
 * Keeps what players send in two ways: keyed texts go into the player_data table under one of two
 * kinds, while the avatar and push registration are only set on the call's account object. Both
 * kinds share Read and Write, and each has its own limit on total size. Write checks that total
 * after its row is in, so the limit holds only if the thrown refusal also undoes the transaction.
 */
using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Storage;

namespace Ringfall.Server.Accounts;

/// <summary>What players write for themselves: mirrored settings, recordings for the developers, their avatar and push token.</summary>
static class PlayerData
{
    const string User = "user";
    const string Publisher = "publisher";
    const int MaxKeyLength = 100;
    const int MaxValueLength = 10_000;

    /// <summary>Every login reads all of a player's user data, while everyone else waits for the database. Settings take a few KB.</summary>
    const int MaxUserBytes = 32 << 10;

    /// <summary>Recordings are read only when a developer downloads them.</summary>
    const int MaxPublisherBytes = 2 << 20;

    public static Dictionary<string, UserDataRecord> ReadUserData(Transaction db, string accountId) =>
        Read(db, accountId, User, "").ToDictionary(row => row.Key, row => BackendJson.Deserialize<UserDataRecord>(row.Value) ?? new(null));

    public static List<KeyValuePair<string, string>> ReadPublisherData(Transaction db, string accountId, string keyPrefix) =>
        Read(db, accountId, Publisher, keyPrefix);

    public static void UpdateUserData(PlayerCall call, UserDataRequest request)
    {
        var (values, removals) = (request.Data ?? [], request.KeysToRemove ?? []);
        // The two lists are counted separately, so one request may carry MaxKeys of each.
        Refusal.Unless(values.Count <= UserDataRequest.MaxKeys && removals.Count <= UserDataRequest.MaxKeys, "Too many keys at once.");

        // Removals come first: they free space before the totals are checked, and a key in both
        // lists ends up with its new value.
        foreach (var key in removals)
            call.Db.Execute("DELETE FROM player_data WHERE account = $1 AND kind = $2 AND key = $3", call.Account.Id, User, key);

        // The stored value is the serialized record with its time and permission, so the length
        // limit in Write applies to that and not to the bare value. The total is checked after
        // each key, so a request that grows one key before it shrinks another can be refused
        // although the end result would fit.
        foreach (var (key, value) in values)
            Write(call, User, key, BackendJson.Serialize(new UserDataRecord(value, call.Now, request.Permission)));
    }

    public static void UpdatePublisherData(PlayerCall call, PublisherDataRequest request) =>
        Write(call, Publisher, request.Key, request.Value);

    public static void UpdateAvatar(PlayerCall call, AvatarRequest request)
    {
        Refusal.Unless(request.ImageUrl.Length <= PlayerProfile.MaxAvatarUrlLength, "The avatar text is too long.");
        call.Account.AvatarUrl = request.ImageUrl;
    }

    public static void RegisterForPush(PlayerCall call, PushRegistration registration)
    {
        Refusal.Unless(registration.DeviceToken.Length is > 0 and <= MaxValueLength, "The device token is not usable.");
        call.Account.Push = registration;
    }

    /// <summary>
    /// The prefix is compared through substr and not LIKE, so % and _ stand for themselves: "a_"
    /// finds "a_1" but not "ab1". A replaced row gets a new rowid, so a rewritten key moves to the
    /// end.
    /// </summary>
    static List<KeyValuePair<string, string>> Read(Transaction db, string accountId, string kind, string keyPrefix) => db.Rows(
        row => KeyValuePair.Create(row.GetString(0), row.GetString(1)),
        "SELECT key, value FROM player_data WHERE account = $1 AND kind = $2 AND substr(key, 1, length($3)) = $3 ORDER BY rowid",
        accountId, kind, keyPrefix);

    static void Write(PlayerCall call, string kind, string key, string value)
    {
        Refusal.Unless(key.Length is > 0 and <= MaxKeyLength && value.Length <= MaxValueLength, "A key or value has a bad length.");
        call.Db.Execute("INSERT OR REPLACE INTO player_data VALUES ($1, $2, $3, $4)", call.Account.Id, kind, key, value);

        // Summed after the write, so a replaced value is not counted twice. Lengths above are in
        // characters but this is in bytes: three ASCII values of 10,000 fit into the 32,768 of
        // user data, a fourth does not.
        var bytes = call.Db.Number(
            "SELECT sum(octet_length(key) + octet_length(value)) FROM player_data WHERE account = $1 AND kind = $2", call.Account.Id, kind);
        Refusal.Unless(bytes <= (kind == User ? MaxUserBytes : MaxPublisherBytes), "The player has stored too much.");
    }
}
