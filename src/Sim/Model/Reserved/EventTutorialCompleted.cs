namespace Ringfall.Sim.Model.Reserved;

/// <summary>Reserved: it keeps its id, but is never raised.</summary>
[Event(45, EventDelivery.Reserved)]
public sealed partial class EventTutorialCompleted
{
    public Fixed Time;
}
