namespace Ringfall.Sim.Model.Weapons.Bullets;

/// <summary>A projectile in flight.</summary>
[Component(hashSeed: 197)]
public partial struct BulletController
{
    public BulletBounceType BounceType;
    public int Bounces;
    public int TeamID;
    public Bool32 IsCritical;

    /// <summary>Spins about <see cref="RotateAxis"/> in flight.</summary>
    public Bool32 Rotate;

    public WeaponID Weapon;

    /// <summary>What it leaves where it ends, if anything.</summary>
    public AssetRefDeployableDef DeployableDef;

    public EntityHandle Shooter;
    public Fixed Angle;
    public Fixed ArmorMultiplier;
    public Fixed BounceMultiplier;
    public Fixed BulletRadius;
    public Fixed CriticalChance;
    public Fixed Damage;
    public Fixed DamageOverTimeMultiplier;

    /// <summary>The free room that the deployable needs.</summary>
    public Fixed DeployableSizeRadius;

    public Fixed Drag;
    public Fixed ExplosionForce;
    public Fixed ExplosionRadius;
    public Fixed GravityMultiplier;
    public Fixed LifeLeechMultiplier;

    /// <summary>Seconds left; it ends below zero.</summary>
    public Fixed LifeTime;

    public Fixed Penetration;
    public Fixed Speed;
    public FixedVector3 DeployableOffset;
    public FixedVector3 RotateAxis;
    public FixedVector3 Velocity;
}
