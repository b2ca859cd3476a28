namespace Ringfall.Rollback.Events;

/// <summary>When an event reaches the client. The values are flags: 1 synced, 2 for a server, 4 for clients.</summary>
public enum EventDelivery
{
    /// <summary>The id is taken, but nothing can raise the event.</summary>
    Reserved = 0,

    /// <summary>At once, from the first tick that predicts it. It is never repeated, and never taken back.</summary>
    Unsynced = 6,

    /// <summary>Once, when its tick is verified.</summary>
    Synced = 7,
}
