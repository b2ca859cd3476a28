namespace Ringfall.Online.Rooms;

/// <summary>Where a <see cref="RoomClient"/> stands. "Master server" means connected, but in no room.</summary>
public enum RoomClientState
{
    Disconnected,
    Connecting,
    ConnectedToMasterServer,
    Joining,
    Joined,
    Leaving,
    Disconnecting,
}
