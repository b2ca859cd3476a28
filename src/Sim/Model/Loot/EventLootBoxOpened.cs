namespace Ringfall.Sim.Model.Loot;

/// <summary>A loot box has been opened.</summary>
[Event(51, EventDelivery.Unsynced)]
public sealed partial class EventLootBoxOpened
{
    public FixedVector3 Position;
    public EntityHandle Player;
}
