namespace Ringfall.Sim.Model.Movement;

/// <summary>A trampoline has thrown a character.</summary>
[Event(59, EventDelivery.Unsynced)]
public sealed partial class EventTrampolineUsed
{
    public int StaticID;
}
