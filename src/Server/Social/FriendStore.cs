using Ringfall.Server.Storage;

namespace Ringfall.Server.Social;

/// <summary>The table of friends: a row is one player's ask, and a friendship is two rows, one each way.</summary>
static class FriendStore
{
    /// <summary>Those who both were asked by the player and have asked the player in turn.</summary>
    public const string MutualFriendsOf =
        "SELECT mine.friend FROM friends AS mine JOIN friends AS theirs ON theirs.account = mine.friend AND theirs.friend = mine.account "
        + "WHERE mine.account = $1";

    extension(Transaction db)
    {
        public IReadOnlySet<string> MutualFriends(string userId) => db.Rows(row => row.GetString(0), MutualFriendsOf, userId).ToHashSet();
    }
}
