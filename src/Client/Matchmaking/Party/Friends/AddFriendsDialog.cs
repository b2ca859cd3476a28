/*
 * Each time the dialog is enabled, it shows the empty notice and requests a token, and the reply
 * opens a room service connection with this object as listener. Reaching the master server
 * triggers the lookup of the cached backend friends, and its answer adds a row for each one
 * online. Updates drive the connection, and disabling tears it down.
 */
namespace Ringfall.Client.Matchmaking.Party.Friends;

/// <summary>Lists the friends who are online, to invite them. It looks them up over a connection that lasts while it is open.</summary>
public sealed class AddFriendsDialog : Component, IRoomListener
{
    const string FailureText = "Failed to retreive friend list";

    public required Node friendsRoot;
    public required Node noFriendsRoot;
    public required Node friendButtonsRoot;
    public required Func<FriendButton> friendButtonPrefab;

    readonly TokenRequest tokenRequest = new();
    RoomClient? _photonClient;

    static List<FriendInfo> Friends => PlayFabHelper.Instance.Data.Friends;

    public void ConnectToMaster() => tokenRequest.Send(token =>
    {
        if (token is null)
        {
            Log.Error("Error refreshing photon token");
            MenuExits.ShowError("Error 00", FailureText);
            return;
        }

        _photonClient = RoomService.Connect(token, RoomService.AppVersion, this);
        if (_photonClient.IsConnected)
            return;

        Log.Error("Failed to connect");
        Node.Active = false;
        MenuExits.ShowError("Error 01", FailureText);
    });

    void IRoomListener.OnConnectedToMaster()
    {
        // A client that is gone counts as not sent, just like a refused request, and either way
        // the dialog hides.
        var isSent = _photonClient?.FindFriends([.. Friends.Select(friend => friend.FriendPlayFabId)]) == true;
        Log.Info(isSent ? "Fetching friend online status..." : "Error fetching friend data!");
        Node.Active = isSent;
    }

    void IRoomListener.OnFriendsFound(IReadOnlyList<FriendStatus> friends)
    {
        Log.Info($"Friend List received (count: {friends.Count})");
        foreach (var userId in friends.Where(friend => friend.IsOnline).Select(friend => friend.UserId))
        {
            var name = Friends.Find(friend => friend.FriendPlayFabId == userId)?.TitleDisplayName ?? "";
            var isInParty = MatchmakingManager.Instance.PartyMatchmaker.IsPlayerInRoom(userId);
            friendButtonsRoot.AddChild(friendButtonPrefab()).SetData(userId, name, isInParty);
            // Called inside the loop so that the empty notice from OnEnable stays when nobody is
            // online: of three friends with one online, one row replaces it.
            ShowList(true);
        }
    }

    protected override void OnEnable()
    {
        ShowList(false);
        ConnectToMaster();
    }

    protected override void OnDisable()
    {
        // Answers only append rows, so the old ones must go or reopening would list friends twice.
        friendButtonsRoot.DestroyChildren();
        // A token that arrived after closing would otherwise open a connection nobody needs.
        tokenRequest.Cancel();
        _photonClient?.RemoveListener(this);
        _photonClient?.Disconnect();
    }

    protected override void OnUpdate() => _photonClient?.Service();

    void ShowList(bool hasRows)
    {
        friendsRoot.Active = hasRows;
        noFriendsRoot.Active = !hasRows;
    }
}
