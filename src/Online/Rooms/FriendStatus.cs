namespace Ringfall.Online.Rooms;

/// <summary>Where a user is. <paramref name="RoomName"/> is empty outside a room.</summary>
public sealed record FriendStatus(string UserId, bool IsOnline, string RoomName)
{
    public bool IsInRoom => RoomName.Length > 0;
}
