namespace Ringfall.Sim.Model.Weapons.Bullets;

/// <summary>What a projectile does when it hits something.</summary>
public enum BulletBounceType
{
    NONE = 0,
    BOUNCE = 1,
    SAFE_LANDING = 2,
    STICKY = 3,
}
