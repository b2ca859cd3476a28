/*
 * Identifies an upgrade or active skill in events, and the bullet effect in BulletTravel and
 * WeaponController.
 */
namespace Ringfall.Sim.Model.Skills;

/// <summary>The upgrades and active skills.</summary>
public enum UpgradeID
{
    /// <summary>
    /// Being zero, it is what a field of this type holds until something sets it.
    /// </summary>
    NONE = 0,
    VAMPIRE_BULLETS = 1,
    TURN_METAL = 2,
    HEALING_BEACON = 3,
    RICOCHET_BULLETS = 4,
    DOUBLE_SHOT = 5,
    TRIPLE_SHOT = 6,
    BIG_MAGAZINE = 7,
    CRITICAL_HIT = 8,
    POISON_BULLETS = 9,
    QUICK_RELOAD = 10,
    FAT_BULLETS = 11,
    FAST_MOVEMENT = 12,
    SKILL_TURRET = 13,
    SKILL_GRENADE = 14,
    SKILL_JETPACK = 15,
    SKILL_SHIELD = 16,
    SKILL_BERSERK = 17,
    SKILL_ROCKET_TURRET = 18,
    SKILL_SMOKE_BOMB = 19,
    SKILL_STICKY_TRAP = 20,
    HEALTH_BOOST_SMALL = 21,
    HEALTH_BOOST_MEDIUM = 22,
    HEALTH_BOOST_LARGE = 23,
    BACK_SHIELD = 24,
}
