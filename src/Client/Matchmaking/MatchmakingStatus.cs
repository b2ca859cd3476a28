namespace Ringfall.Client.Matchmaking;

/// <summary>A matchmaker's progress. Only the party matchmaker uses the last four.</summary>
public enum MatchmakingStatus
{
    None,
    Connecting,
    Searching,
    GameStarted,
    ConnectComplete,
    JoiningRoom,
    JoinedRoom,
    LeavingRoom,
}
