namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>
/// How long a room's search has left. Its master says so about once a second, so that everyone's drop-point map can show how far a
/// glide still gets before the match starts; each client counts down from the moment that it heard.
/// </summary>
public sealed class SearchDeadline
{
    const float AnnounceInterval = 1;
    const float MillisecondsPerSecond = 1000;

    float nextAnnouncement;
    int heard = -1;
    float heardAt;

    /// <summary>For the master, every frame of its search.</summary>
    public void Announce(Room room, float secondsLeft)
    {
        if (Clock.Time < nextAnnouncement)
            return;

        nextAnnouncement = Clock.Time + AnnounceInterval;
        room.SetProperty(RoomKeys.SearchTimeLeft, (int)(Math.Max(0, secondsLeft) * MillisecondsPerSecond));
    }

    /// <summary>
    /// Null while the room has said nothing, as a room of an older master would. Nothing once the room is prepared, which a room
    /// that fills up with people is before its time.
    /// </summary>
    public float? SecondsLeft(Room room)
    {
        if (room.Properties.IsSet(RoomKeys.PrepareRoom))
            return 0;

        if (!room.Properties.TryGetValue<int>(RoomKeys.SearchTimeLeft, out var left))
            return null;

        if (left != heard)
            (heard, heardAt) = (left, Clock.Time);

        return Math.Max(0, left / MillisecondsPerSecond - (Clock.Time - heardAt));
    }
}
