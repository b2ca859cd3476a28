/*
 * Hands a collected weapon's details to the signal's implementers.
 */
namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected a weapon.</summary>
[Signal]
public interface ISignalWeaponPicked
{
    /// <summary>
    /// Takes one ammo count and no ammo type, unlike WeaponDropped, which splits clip from reserve.
    /// </summary>
    void WeaponPicked(
        Frame f,
        EntityHandle entity,
        FixedVector3 pickupPos,
        AssetId pickup,
        AssetRefWeaponDef weapon,
        int tier,
        int ammo,
        WeaponSlot slot,
        int pickupId);
}
