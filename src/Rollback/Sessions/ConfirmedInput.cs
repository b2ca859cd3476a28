namespace Ringfall.Rollback.Sessions;

/// <summary>The local slot's input of a tick, as it was finally used.</summary>
/// <param name="WasLateHere">
/// The input left late because this client had fallen behind: it stalled, or had not come to the tick at all. A replacement then says
/// nothing about the network.
/// </param>
public readonly record struct ConfirmedInput(SlotInput Input, bool WasLateHere)
{
    /// <summary>The input reached the relay too late, and an earlier one was used in its place.</summary>
    public bool WasReplaced => Input.Flags.HasFlag(InputFlags.Replaced);
}
