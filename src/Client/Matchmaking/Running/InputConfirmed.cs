namespace Ringfall.Client.Matchmaking.Running;

/// <summary>The local player's input for a tick is final.</summary>
public sealed class InputConfirmed(Game game)
{
    public Game Game => game;

    /// <summary>The input reached the relay too late, and an earlier one was used in its place.</summary>
    public bool WasReplaced { get; internal set; }

    /// <summary>The input left late because this device had fallen behind, not because the network was slow.</summary>
    public bool WasLateHere { get; internal set; }
}
