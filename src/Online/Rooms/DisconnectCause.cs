namespace Ringfall.Online.Rooms;

/// <summary>Why a room connection ended.</summary>
public enum DisconnectCause : byte
{
    /// <summary>The game asked for it.</summary>
    ClientLogic,

    /// <summary>The server dropped a client that broke the protocol.</summary>
    ServerLogic,
    ServerLogicWithoutReason,

    /// <summary>The server dropped a client that sent too much.</summary>
    OperationLimit,
    AuthenticationFailed,
    Unreachable,
    Timeout,

    /// <summary>The server sent something that this client cannot read.</summary>
    ProtocolError,
}
