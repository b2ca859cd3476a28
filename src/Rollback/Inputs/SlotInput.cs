namespace Ringfall.Rollback.Inputs;

/// <summary>What one slot sent for one tick.</summary>
/// <param name="Input">The game's input in relay form; empty for the default input.</param>
/// <param name="Payload">A command, or player data followed by the sender's actor number, or nothing.</param>
public readonly record struct SlotInput(InputFlags Flags, ReadOnlyMemory<byte> Input, ReadOnlyMemory<byte> Payload = default)
{
    public bool IsPresent => (Flags & InputFlags.Present) != 0;

    public bool HasCommand => !Payload.IsEmpty && (Flags & InputFlags.Command) != 0;

    public bool HasPlayerData => !Payload.IsEmpty && (Flags & InputFlags.Command) == 0;
}
