namespace Ringfall.Online.Rooms;

/// <summary>Hears from a <see cref="RoomClient"/>, inside its <see cref="RoomClient.Service"/> call and in the server's order.</summary>
public interface IRoomListener
{
    void OnRegionsListed(IReadOnlyList<RoomRegion> regions) { }

    void OnConnected() { }

    void OnAuthenticated(string userId) { }

    /// <summary>Followed by <see cref="OnDisconnected"/>.</summary>
    void OnAuthenticationFailed(string message) { }

    /// <summary>Rooms can now be created and joined: after connecting, and again after leaving a room.</summary>
    void OnConnectedToMaster() { }

    void OnDisconnected(DisconnectCause cause) { }

    /// <summary>Followed by <see cref="OnRoomJoined"/>.</summary>
    void OnRoomCreated() { }

    void OnRoomJoined() { }

    void OnRoomLeft() { }

    void OnCreateRoomFailed(RoomError error, string message) { }

    void OnJoinRoomFailed(RoomError error, string message) { }

    void OnJoinRandomFailed(RoomError error, string message) { }

    void OnFriendsFound(IReadOnlyList<FriendStatus> friends) { }

    void OnPlayerEntered(RoomPlayer player) { }

    /// <summary>When the master left, its successor is in place already and <see cref="OnMasterSwitched"/> follows.</summary>
    void OnPlayerLeft(RoomPlayer player) { }

    void OnMasterSwitched(RoomPlayer master) { }

    void OnRoomPropertiesChanged(PropertyTable changes) { }

    void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes) { }

    void OnEvent(RoomEvent roomEvent) { }
}
