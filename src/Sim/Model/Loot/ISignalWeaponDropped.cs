/*
 * Carries a thrown weapon's motion, tier and ammunition to whatever implements the signal.
 */
namespace Ringfall.Sim.Model.Loot;

/// <summary>Throws a weapon onto the ground.</summary>
[Signal]
public interface ISignalWeaponDropped
{
    /// <summary>
    /// Clip and reserve arrive as separate counts, though PickableWeapon holds a single Ammo.
    /// </summary>
    void WeaponDropped(
        Frame f,
        FixedVector3 position,
        FixedVector3 velocity,
        AssetId pickup,
        AssetRefWeaponDef weapon,
        int tier,
        int clipAmmo,
        int reserveAmmo,
        AmmoType ammoType,
        WeaponSlot slot,
        int pickupId);
}
