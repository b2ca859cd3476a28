namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected armour.</summary>
[Event(22, EventDelivery.Synced)]
public sealed partial class EventArmorPicked
{
    public EntityHandle Player;
    public int MaxArmor;
}
