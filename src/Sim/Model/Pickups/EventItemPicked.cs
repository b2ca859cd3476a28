namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected an item.</summary>
[Event(24, EventDelivery.Synced)]
public sealed partial class EventItemPicked
{
    public EntityHandle Player;
    public ItemType Type;
}
