namespace Ringfall.Online.Rooms;

/// <summary>Why a room could not be created or joined.</summary>
public enum RoomError : short
{
    NameTaken = 1,
    NoSuchRoom,
    RoomFull,
    RoomClosed,
    AlreadyInRoom,
    TooManyAttempts,
    Banned,
    NoRandomMatch = 32760,
}
