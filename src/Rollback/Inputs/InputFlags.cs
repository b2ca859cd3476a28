namespace Ringfall.Rollback.Inputs;

/// <summary>What the relay says about one slot's input of one tick.</summary>
[Flags]
public enum InputFlags : byte
{
    None = 0,

    /// <summary>A client holds the slot.</summary>
    Present = 1,

    /// <summary>The client's input came too late, and the relay made one up.</summary>
    Replaced = 2,

    /// <summary>The payload is a command rather than player data.</summary>
    Command = 8,
}
