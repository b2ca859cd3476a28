/*
 * Outgoing changes go to the backend, and only its success passes them to the party matchmaker,
 * which tells the other player. Incoming ones arrive as another player's property changes, are
 * matched against the local user id, and either open a request popup or edit the cached friend
 * list. That list is the one IsFriend and the friends dialog read.
 */
using static Ringfall.Client.Matchmaking.Party.PartyKeys;

namespace Ringfall.Client.Matchmaking.Party.Friends;

/// <summary>
/// Making and ending friendships in a lobby. Each side tells the backend first, then the other side through a player property.
/// </summary>
public static class PartyFriendships
{
    const float SecondsToAnswer = 20;

    static PartyMatchmakingController Matchmaker => MatchmakingManager.Instance.PartyMatchmaker;

    static List<FriendInfo> Friends => PlayFabHelper.Instance.Data.Friends;

    public static bool IsFriend(string userId) => Friends.Any(friend => friend.FriendPlayFabId == userId);

    public static void Request(string userId) => Add(userId, Matchmaker.SendFriendRequest);

    /// <summary>
    /// Befriends the asker on this player's own backend account too, then reports the acceptance
    /// rather than a new request.
    /// </summary>
    public static void Accept(string userId) => Add(userId, Matchmaker.AcceptFriendRequest);

    /// <summary>Declines a request, or removes a friend.</summary>
    public static void End(string userId) => PlayFabHelper.Instance.RemoveFriends([userId], reply =>
    {
        if (reply is null)
            Log.Error("RemoveFriends Error");
        else
            Matchmaker.RemoveFriend(userId);
    });

    public static void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes)
    {
        var localId = Matchmaker.LocalPlayer?.UserId;
        // A change that carries requests is handled as that alone; the added and removed keys are
        // not looked at, even when the request is for someone else.
        if (changes.TryGetValue<string[]>(PLAYER_PROPERTIES_FRIEND_REQUESTS_KEY, out var asked))
        {
            if (asked.Contains(localId))
                ShowRequest(player);

            return;
        }

        // The friend check keeps a repeated notice from listing the same player twice.
        if (changes.Holds(PLAYER_PROPERTIES_FRIEND_ADDED_KEY, localId) && !IsFriend(player.UserId))
            Friends.Add(new FriendInfo(player.UserId, player.Nickname));

        // Declining a request also runs through End, so the sender may not be in the list; then
        // nothing is removed.
        if (changes.Holds(PLAYER_PROPERTIES_FRIEND_REMOVED_KEY, localId))
            Friends.RemoveAll(friend => friend.FriendPlayFabId == player.UserId);
    }

    static void ShowRequest(RoomPlayer asker) => PopupManager.Instance.OpenPopup<FriendRequestPopup>(FriendRequestPopup.Address, popup =>
    {
        popup.SetData(asker.Nickname, asker.UserId, SecondsToAnswer, onPopupClosed: null);
        popup.playerSkinImage.Sprite = HeadIcons.Of(asker.SkinId);
    });

    /// <summary>
    /// A null reply means failure, and the other player is not told, so they never hear of a
    /// friendship the backend did not record.
    /// </summary>
    static void Add(string userId, Action<string> tell) => PlayFabHelper.Instance.AddFriends([userId], reply =>
    {
        if (reply is null)
            Log.Error("AddFriends Error");
        else
            tell(userId);
    });
}
