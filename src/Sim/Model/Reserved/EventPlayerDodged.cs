namespace Ringfall.Sim.Model.Reserved;

/// <summary>Reserved: it keeps its id, but is never raised.</summary>
[Event(14, EventDelivery.Reserved)]
public sealed partial class EventPlayerDodged
{
    public EntityHandle Shooter;
    public EntityHandle Player;
}
