namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected a weapon.</summary>
[Event(21, EventDelivery.Synced)]
public sealed partial class EventWeaponPicked
{
    public EntityHandle Player;
    public WeaponID Type;
    public int Tier;
    public int PickupId;
}
