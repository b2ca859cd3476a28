/*
 * Holds a weapon's shared settings, with the numbers that vary by tier in tierSettings.
 * DistanceMultiplier limits each tier's Range: a Range of 34 needs 2, and values below 1 count as
 * 1.
 */
namespace Ringfall.Sim.Assets.Weapons;

/// <summary>A weapon, at all of its tiers.</summary>
[Referenced(hashSeed: 167)]
public sealed class WeaponDef : Asset
{
    public WeaponID weaponID;
    public string ID = "";
    public FixedVector3 barrelOffset;

    /// <summary>Pulls the camera back for a weapon that reaches far.</summary>
    public Fixed DistanceMultiplier;

    public AssetRefSpreadPatternDef spread;
    public Fixed RandomSpread;
    public Fixed SectorAngle;
    public List<WeaponTierSettings> tierSettings = [];
    public int ProjectileCountMin;
    public ShootButtonType ShootType;
    public WeaponSpecialBehaviourTag SpecialTag;
    public AmmoType AmmoType;
    public WeaponSlot WeaponSlot;
    public bool UseHitscan;
    /// <summary>
    /// Required, with a BulletController on it, unless UseHitscan is set.
    /// </summary>
    public AssetRefEntityPrototype BulletPrototype;
    public Fixed AimAngleOffset;
    public Fixed trailWidth;
    public Fixed bulletSpeed;
    public Fixed trailLength;
    public Fixed bulletSize;
    /// <summary>
    /// On by default, so a thrown weapon must turn it off to load.
    /// </summary>
    public bool TargetLockEnabled = true;
    public Fixed ReloadDelay;
    public int ClipSectionBullets;
}
