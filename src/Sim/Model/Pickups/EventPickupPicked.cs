/*
 * Reports the collection of any PickupType, while weapons, armour, ammunition and items also have
 * events with their own details.
 */
namespace Ringfall.Sim.Model.Pickups;

/// <summary>A pickup has been collected.</summary>
[Event(20, EventDelivery.Synced)]
public sealed partial class EventPickupPicked
{
    public EntityHandle Player;
    public EntityHandle Pickup;
    public FixedVector3 Position;
    public PickupType Type;
}
