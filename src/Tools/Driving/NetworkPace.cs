using Ringfall.Rollback.Sessions;

namespace Ringfall.Tools.Driving;

/// <summary>
/// Answers take real time. While the game awaits one, a fast clock would run its time-outs down before it could arrive, and the
/// room's echo of a change would cost it many times the game time that it costs a player: the room's search would seem to have more
/// time left than it has, and a landing spot's last step would come back after the search had ended.
/// </summary>
static class NetworkPace
{
    const float InRoomSpeed = 10;

    /// <summary>The most game seconds that should pass in a real one just now.</summary>
    public static float MostSpeed =>
        PlayFabHelper.IsWaitingForServer ? 1
        : MatchmakingManager.Current?.Matchmaker.PhotonClient is not { IsConnected: true } client ? float.PositiveInfinity
        : client.IsInRoom && !client.IsAwaitingEcho && !IsAwaitingRelay ? InRoomSpeed
        : 1;

    static bool IsAwaitingRelay => SimulationRunner.Default is { } runner
        && (runner.Game is not { } game || game.Predicted.Number - game.Verified.Number > NetworkedSession<Frame>.PredictionWindow / 2);
}
