namespace Ringfall.Online.Rooms;

/// <summary>Where a user is. <paramref name="RoomName"/> is empty outside a room.</summary>
/// <param name="SharesParty">The user's last party is the asker's own, and neither has left it for good.</param>
public sealed record FriendStatus(string UserId, bool IsOnline, string RoomName, bool SharesParty)
{
    public bool IsInRoom => RoomName.Length > 0;
}
