namespace Ringfall.Online.Relay;

/// <summary>What the relay says about one slot's tick.</summary>
[Flags]
public enum RelayFlags : byte
{
    None = 0,

    /// <summary>A connected player holds the slot.</summary>
    Present = 1,

    /// <summary>The player's input came too late, and an earlier one stands in for it.</summary>
    Replaced = 2,

    /// <summary>The payload is a command; otherwise it is player data.</summary>
    Command = 8,
}
