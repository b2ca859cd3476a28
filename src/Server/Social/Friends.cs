using Ringfall.Server.Accounts;

namespace Ringfall.Server.Social;

/// <summary>
/// Friends lists. Asking for a friend adds them to the asker's own list, and a friendship is two such asks. Ending one, or declining
/// an ask, takes each off the other's list, or the ask would come back at the next login.
/// </summary>
static class Friends
{
    const int MaxFriends = 200;

    public static List<FriendInfo> List(PlayerCall call) => call.Db.Rows(
        row => new FriendInfo(row.GetString(0), row.GetString(1)),
        "SELECT id, state ->> 'DisplayName' FROM friends JOIN accounts ON id = friend WHERE account = $1 ORDER BY friends.rowid",
        call.Account.Id);

    public static FriendResponse Add(PlayerCall call, FriendRequest request)
    {
        Refusal.Unless(request.Add.Count <= MaxFriends, "Too many friends at once.");
        foreach (var friend in request.Add)
        {
            var id = string.IsNullOrEmpty(friend?.PlayfabId) ? call.Db.FindIdByFriendCode(friend?.FriendCode) : friend.PlayfabId;
            if (id == call.Account.Id || !call.Db.HasAccount(call.Account.Title, id))
                throw Refusal.ByAccountService(AccountErrorCode.AccountNotFound, "There is no such player to befriend.");

            call.Db.Execute("INSERT OR IGNORE INTO friends VALUES ($1, $2)", call.Account.Id, id);
        }

        var friends = List(call);
        Refusal.Unless(friends.Count <= MaxFriends, "The friends list is full.");
        return new FriendResponse { Friends = friends };
    }

    /// <summary>Removing someone who is no friend succeeds.</summary>
    public static FriendResponse Remove(PlayerCall call, FriendRequest request)
    {
        Refusal.Unless(request.Remove.Count <= MaxFriends, "Too many friends at once.");
        foreach (var id in request.Remove)
        {
            call.Db.Execute(
                "DELETE FROM friends WHERE (account = $1 AND friend = $2) OR (account = $2 AND friend = $1)", call.Account.Id, id);
        }

        return new FriendResponse { Friends = List(call) };
    }
}
