namespace Ringfall.Online.Rooms.Wire;

/// <summary>The first byte of a message from the room server.</summary>
public enum ServerMessage : byte
{
    Welcome = 1,
    RoomEntered,
    RequestFailed,
    RoomLeft,
    Friends,
    PlayerEntered,
    PlayerLeft,
    MasterSwitched,
    RoomProperties,
    PlayerProperties,
    RoomAccess,
    Event,
    Encrypted,

    RelayStart = 32,
    RelayTicks,
    RelayMismatch,
}
