/*
 * Counts each BulletTravel along its way and applies its hit once it arrives. Shot has already
 * chosen the target and the damage at the moment of firing, so Update adds up progress, works out
 * the final position and direction, calls Apply and destroys the entity.
 */
namespace Ringfall.Sim.Systems.Weapons;

/// <summary>Holds a ray's hit back until the bullet that players see has had time to get there, and then applies it.</summary>
public sealed class BulletTravelSystem : FilteredSystem<BulletTravel>
{
    protected override void Update(Frame f, EntityHandle entity, ref BulletTravel bullet)
    {
        // Progress runs from 0 to 1, and speed is the share of the way covered per second: at 2,
        // the hit lands after about half a second.
        bullet.t += f.DeltaTime * bullet.speed;
        if (bullet.t <= 1)
            return;

        var (position, dir) = (bullet.targetPosition, bullet.targetNormal);
        if (f.Exists(bullet.target) && f.Exists(bullet.shooter))
        {
            // For an entity target, the stored position is an offset from it, so adding its
            // present position makes the impact follow it.
            position += f.PositionOf(bullet.target);
            dir = (position - f.PositionOf(bullet.shooter)).Normalized;
        }

        Apply(f, bullet, dir);
        f.Events.BulletTravelHitPredicted(
            bullet.shooterPlayer, bullet.ProjectileID, bullet.HitAir, bullet.target, position, dir, bullet.BulletModifier,
            bullet.IsCritical);
        f.Events.BulletTravelHitVerified(
            bullet.shooterPlayer, bullet.ProjectileID, bullet.HitAir, bullet.target, position, dir, bullet.BulletModifier,
            bullet.IsCritical);
        f.Destroy(entity);
    }

    static void Apply(Frame f, in BulletTravel bullet, FixedVector3 dir)
    {
        if (bullet.target.IsNone)
        {
            // HitAir has to be checked first, because a miss stores 0 in StaticHit, which would
            // otherwise be looked up as a collider.
            if (!bullet.HitAir && f.GetStaticCollider(bullet.StaticHit).IsMutable)
                f.Signals.HitDestructible(bullet.StaticHit, FixedMath.FloorToInt(bullet.Damage), bullet.shooter);
        }
        else if (f.TeamOf(bullet.target) != bullet.TeamID)
        {
            new Blow(bullet.shooter, bullet.Weapon, bullet.Damage, bullet.IsCritical, bullet.LifeLeechMultiplier,
                bullet.DamageOverTimeMultiplier)
                .Deal(f, bullet.target, dir, bullet.HeadShot);
        }
    }
}
