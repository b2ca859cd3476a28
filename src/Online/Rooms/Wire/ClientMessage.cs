namespace Ringfall.Online.Rooms.Wire;

/// <summary>The first byte of a message to the room server.</summary>
public enum ClientMessage : byte
{
    CreateRoom = 1,
    JoinRoom,
    JoinRandomRoom,
    LeaveRoom,
    FindFriends,
    SetRoomProperties,
    SetPlayerProperties,
    SetOpen,
    SetVisible,
    SetMaster,
    RaiseEvent,
    Encrypted,

    /// <summary>The sender has left the party of a code for good.</summary>
    LeaveParty,

    RelayJoin = 32,
    RelayInput,
    RelayPayload,
    RelayResend,
    RelayChecksum,
    RelaySnapshot,
}
