/*
 * Names the shooter and weapon, with Slot separating guns from skill weapons.
 */
namespace Ringfall.Sim.Model.Weapons;

/// <summary>A weapon has fired.</summary>
[Event(2, EventDelivery.Unsynced)]
public sealed partial class EventWeaponShoot
{
    public EntityHandle Player;
    public WeaponID Weapon;
    public WeaponSlot Slot;
}
