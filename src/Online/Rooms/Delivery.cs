namespace Ringfall.Online.Rooms;

/// <summary>How a message travels.</summary>
public enum Delivery : byte
{
    Unreliable,
    Reliable,

    /// <summary>Reliable, and unreadable on the way.</summary>
    Encrypted,
}
