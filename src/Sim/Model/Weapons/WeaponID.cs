/*
 * Labels weapons and damage sources alike, so ring, water and poison share one numbering with
 * guns.
 */
namespace Ringfall.Sim.Model.Weapons;

/// <summary>The weapons, and the other sources of damage.</summary>
public enum WeaponID
{
    /// <summary>
    /// Zero is a real entry, so an unset WeaponID reads as MELEE.
    /// </summary>
    MELEE = 0,
    RING = 1,
    GRENADE_THROW = 2,
    PISTOL = 3,
    PISTOL_DEAGLE = 4,
    PISTOL_REVOLVER = 5,
    GRENADE_LAUNCHER = 6,
    AK = 7,
    SNIPER = 8,
    SNIPER_AUTO = 9,
    SHOTGUN = 10,
    SMG_SMALL = 11,
    SMG_LARGE = 12,
    UZI = 13,
    BURST = 14,
    SHOTGUN_AUTO = 15,
    WATER = 16,
    DEPLOYABLE_TURRET = 17,
    POISON = 18,
    DEPLOYABLE_ROCKET_TURRET = 19,
    STICKY_TRAP = 20,
    ENVIRONMENT_EXPLOSION = 21,
}
