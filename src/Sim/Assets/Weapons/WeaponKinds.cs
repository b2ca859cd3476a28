namespace Ringfall.Sim.Assets.Weapons;

public static class WeaponKinds
{
    /// <summary>A weapon that a player holds in the hand: turrets fire from the primary slot too, but nobody carries them.</summary>
    public static bool IsGun(this WeaponDef weapon) =>
        weapon is { WeaponSlot: WeaponSlot.PRIMARY, weaponID: not (WeaponID.DEPLOYABLE_TURRET or WeaponID.DEPLOYABLE_ROCKET_TURRET) };
}
