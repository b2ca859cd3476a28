namespace Ringfall.Sim.Model.Loot;

/// <summary>A player uses an item.</summary>
[Event(27, EventDelivery.Unsynced)]
public sealed partial class EventPlayerUseItem
{
    public EntityHandle Player;
    public ItemType Type;
}
