namespace Ringfall.Client.Matchmaking.Running;

/// <summary>What a <see cref="SimulationRunner"/> starts with.</summary>
/// <param name="RuntimeConfig">Online this is a proposal: the relay runs the room master's for all.</param>
/// <param name="PlayerCount">The number of player slots. Bots take none.</param>
public sealed record StartParameters(RuntimeConfig RuntimeConfig, int PlayerCount)
{
    /// <summary>The connection to the match's room, which is closed with the runner. Without one the match is local.</summary>
    public RoomClient? NetworkClient { get; init; }

    public float StartTimeoutSeconds { get; init; } = 10;

    /// <summary>Called, after the runner has shut down, when the start that the relay handed out cannot be played here.</summary>
    public Action? OnUnusableStart { get; init; }
}
