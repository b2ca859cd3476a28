namespace Ringfall.Rollback.Events;

/// <summary>A one-way notice from the simulation to the client. Records are pooled: a handler must not keep one.</summary>
public abstract class SimEvent
{
    public abstract int Id { get; }

    public abstract EventDelivery Delivery { get; }

    public bool IsSynced => Delivery == EventDelivery.Synced;

    /// <summary>The tick that raised it.</summary>
    public int Tick { get; internal set; }

    /// <summary>The running game that it came from, set by whoever hands it to listeners.</summary>
    public object? Origin { get; set; }

    /// <summary>Lets an event keep itself from some clients.</summary>
    protected internal virtual bool IsForThisClient(FrameBase frame) => true;
}
