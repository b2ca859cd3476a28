/*
 * Names the reloading entity and its weapon, by WeaponID rather than asset.
 */
namespace Ringfall.Sim.Model.Weapons;

/// <summary>A reload has begun.</summary>
[Event(3, EventDelivery.Unsynced)]
public sealed partial class EventWeaponReload
{
    public EntityHandle Player;
    public WeaponID Weapon;
}
