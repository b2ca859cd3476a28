namespace Ringfall.Sim.Model.Flow;

/// <summary>The match has reached one of its time marks, at the given tick.</summary>
[Event(53, EventDelivery.Synced)]
public sealed partial class EventGameplayTime
{
    public int Frame;
}
