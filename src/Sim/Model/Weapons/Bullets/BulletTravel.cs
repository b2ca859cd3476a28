namespace Ringfall.Sim.Model.Weapons.Bullets;

/// <summary>A hitscan hit on its way: it is decided when the shot is fired, and does its damage on arrival.</summary>
[Component(hashSeed: 199)]
public partial struct BulletTravel
{
    /// <summary>The projectile's number within its shot.</summary>
    public byte ProjectileID;

    public int HeadShot;

    /// <summary>The static collider that was hit, when no entity was.</summary>
    public int StaticHit;

    public int TeamID;
    public PlayerSlot shooterPlayer;
    public Bool32 HitAir;
    public Bool32 IsCritical;
    public UpgradeID BulletModifier;
    public WeaponID Weapon;
    public EntityHandle shooter;
    public EntityHandle target;
    public Fixed Damage;
    public Fixed DamageOverTimeMultiplier;
    public Fixed LifeLeechMultiplier;

    /// <summary>Progress per second.</summary>
    public Fixed speed;

    /// <summary>Progress from 0 to 1.</summary>
    public Fixed t;

    public FixedVector3 targetNormal;
    public FixedVector3 targetPosition;
}
