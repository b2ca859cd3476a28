namespace Ringfall.Sim.Model.Reserved;

/// <summary>Reserved: it keeps its id, but is never raised.</summary>
[Event(13, EventDelivery.Reserved)]
public sealed partial class EventPerkDeathProtection
{
    public EntityHandle Player;
}
