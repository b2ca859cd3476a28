/*
 * Turns the callbacks of a room client into short lines of text in Heard, in the order in which
 * they arrive, so that tests can wait for a line and compare it. The tests match these lines by
 * their exact words or their beginnings, such as "joined", "failed" or "disconnected", so a
 * changed wording breaks them.
 */
using Ringfall.Online.Rooms;

namespace Ringfall.Server.Tests.Rooms;

/// <summary>A room client that writes down its callbacks.</summary>
sealed class Guest : IRoomListener
{
    public Guest(RoomClient? client = null)
    {
        // Takes over a client that is already dialling, or makes a new one. Callbacks raised
        // before the listener is added are not recorded.
        Client = client ?? new();
        Client.AddListener(this);
    }

    public RoomClient Client { get; }

    public List<string> Heard { get; } = [];

    /// <summary>
    /// Fails at once with a clear message when the guest is in no room, so callers need no null
    /// check.
    /// </summary>
    public Room Room => Client.CurrentRoom ?? throw new InvalidOperationException("The guest is in no room.");

    public void OnConnected() => Heard.Add("connected");

    public void OnAuthenticationFailed(string message) => Heard.Add("refused");

    public void OnConnectedToMaster() => Heard.Add("master");

    public void OnDisconnected(DisconnectCause cause) => Heard.Add($"disconnected {cause}");

    public void OnRoomCreated() => Heard.Add("created");

    public void OnRoomJoined() => Heard.Add("joined");

    public void OnRoomLeft() => Heard.Add("left");

    public void OnCreateRoomFailed(RoomError error, string message) => Heard.Add($"failed create {error}");

    public void OnJoinRoomFailed(RoomError error, string message) => Heard.Add($"failed join {error}");

    /// <summary>
    /// Written as a number, unlike the other two failures, so a test expects a line such as "failed
    /// random 32760".
    /// </summary>
    public void OnJoinRandomFailed(RoomError error, string message) => Heard.Add($"failed random {(int)error}");

    /// <summary>The last answer to a friend look-up.</summary>
    public IReadOnlyList<FriendStatus> Found { get; private set; } = [];

    public void OnFriendsFound(IReadOnlyList<FriendStatus> friends)
    {
        // Set before the line is added, so whoever waits for "friends" in Heard finds this answer
        // in Found.
        Found = friends;
        Heard.Add($"friends {string.Join(' ', friends.Select(friend => $"{friend.UserId}:{friend.IsOnline}:{friend.RoomName}"))}");
    }

    public void OnPlayerEntered(RoomPlayer player) => Heard.Add($"entered {player.UserId} {player.Properties}");

    public void OnPlayerLeft(RoomPlayer player) => Heard.Add($"gone {player.UserId}");

    public void OnMasterSwitched(RoomPlayer master) => Heard.Add($"switched {master.UserId}");

    public void OnRoomPropertiesChanged(PropertyTable changes) => Heard.Add($"room {changes}");

    public void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes) => Heard.Add($"player {player.UserId} {changes}");

    public void OnEvent(RoomEvent roomEvent) =>
        Heard.Add($"event {roomEvent.Code} from {roomEvent.SenderActorNumber}: {roomEvent.Payload}");
}
