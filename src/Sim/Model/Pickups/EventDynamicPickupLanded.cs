namespace Ringfall.Sim.Model.Pickups;

/// <summary>A flying pickup has come to rest.</summary>
[Event(25, EventDelivery.Synced)]
public sealed partial class EventDynamicPickupLanded
{
    public EntityHandle Pickup;
    public FixedVector3 Position;
}
