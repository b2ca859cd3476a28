namespace Ringfall.Sim.Model.Loot;

/// <summary>The count of an item in a backpack has changed.</summary>
[Event(26, EventDelivery.Unsynced)]
public sealed partial class EventInventoryUpdate
{
    public EntityHandle Player;
    public ItemType Type;
}
