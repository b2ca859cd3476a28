namespace Ringfall.Sim.Model.Weapons;

/// <summary>The equipped weapon of a player or a turret, with the upgrades that act on it. Times are in seconds.</summary>
[Component(hashSeed: 409)]
public partial struct WeaponController
{
    public AmmoType AmmoType;
    public int AdditionalClipSize;

    /// <summary>Shots left in the current burst.</summary>
    public int BurstAmount;

    /// <summary>The position in the fixed sequence of critical rolls.</summary>
    public int CriticalIndex;

    public int CurrentMagazine;
    public int GrenadeCount;
    public int NotificationValue;
    public int ReserveAmmo;
    public int SprayStartingBullets;

    /// <summary>The position in the spread pattern.</summary>
    public int SpreadIndex;

    public int WeaponPickupId;
    public int WeaponTier;
    public Bool32 GrenadeAiming;
    public Bool32 MeleeActive;
    public Bool32 Reloading;

    /// <summary>The next shot comes from <see cref="AccessoryWeapon"/>.</summary>
    public Bool32 ShootSecondaryWeapon;

    public Bool32 ShootingEnabled;

    /// <summary>The bullet upgrade that shots are shown with.</summary>
    public UpgradeID bulletModifier;

    public WeaponID WeaponID;
    public WeaponNotificationState NotificationState;
    public WeaponPose WeaponPose;

    /// <summary>The pickup that the weapon came from, and is dropped as.</summary>
    public AssetId WeaponPickup;

    /// <summary>The weapon of a skill that shoots or throws.</summary>
    public AssetRefWeaponDef AccessoryWeapon;

    /// <summary>None when unarmed.</summary>
    public AssetRefWeaponDef Weapon;

    public EntityHandle Target;
    public Fixed AimAccuracy;
    public Fixed AutoShootTimer;

    /// <summary>Projectiles per shot are multiplied by its whole part.</summary>
    public Fixed BulletAmountMultiplier;

    public Fixed BurstTimer;
    public Fixed CritDamageMultiplierBullets;
    public Fixed CritDamageMultiplierGrenades;
    public Fixed CriticalChance;

    /// <summary>A factor, despite its name.</summary>
    public Fixed DamageAdd;

    public Fixed DamageMultiplier;

    /// <summary>The share of the damage that is added as poison.</summary>
    public Fixed DamageOverTimeMultiplier;

    public Fixed ExtraAmmoChance;
    public Fixed FireRateMultiplier;

    /// <summary>How long the trigger has been held.</summary>
    public Fixed FireRateTimer;

    public Fixed HeadshotMultiplier;

    /// <summary>The share of the damage that comes back as health.</summary>
    public Fixed LifeLeechMultiplier;

    public Fixed NotificationTimer;
    public Fixed Range;

    /// <summary>Time without shooting; a reload starts by itself after the weapon's delay.</summary>
    public Fixed ReloadDelayTimer;

    public Fixed ReloadSpeedMultiplier;
    public Fixed ReloadTimer;
    public Fixed meleeTimer;

    /// <summary>Time to the next shot.</summary>
    public Fixed shootTimer;

    public RandomState SpreadRNG;
}
