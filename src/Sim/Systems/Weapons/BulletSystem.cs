/*
 * Moves each projectile once per tick, looks for an impact along the step, and ends it in a
 * deployable or an explosion. Update asks FindImpact for the first obstacle, and Collide then
 * breaks glass, bounces the projectile or marks it as spent. A negative LifeTime is the shared
 * sign that the flight is over, whether time ran out or Collide set it, and OnBulletExpire then
 * acts and destroys the entity. Accelerate also serves the aiming preview, so changing it changes
 * both paths alike.
 */
namespace Ringfall.Sim.Systems.Weapons;

/// <summary>Flies thrown and launched projectiles until they explode or become a deployable.</summary>
public sealed partial class BulletSystem : FilteredSystem<Transform3D, BulletController>
{
    const int Gravity = 20;
    const int SpinDegreesPerSecond = 400;
    const int GlassBreakingSpeed = 2;
    const int GlassDamage = 25;
    const int SteepestLandingDegrees = 30;
    const int Spent = -1;

    static readonly Fixed SpeedKeptThroughGlass = Fixed.FromRaw(26200);

    protected override void Update(Frame f, EntityHandle entity, ref Transform3D transform, ref BulletController bullet)
    {
        // Taken before the velocity changes, so this tick moves at the old speed. GetPath steps in
        // the same order, which keeps the drawn path in line with the flight.
        var step = bullet.Velocity * f.DeltaTime;
        bullet.Velocity = Accelerate(bullet.Velocity, f.DeltaTime * bullet.Drag, f.DeltaTime * bullet.GravityMultiplier * Gravity);
        bullet.LifeTime -= f.DeltaTime;
        if (bullet.Rotate)
            bullet.Angle -= SpinDegreesPerSecond * f.DeltaTime;
        transform.Rotation = bullet.Rotate
            ? FixedQuaternion.AngleAxis(bullet.Angle, bullet.RotateAxis)
            : FixedQuaternion.LookRotation(step);

        if (FindImpact(f, transform.Position, step, bullet.Shooter) is { } hit)
        {
            // The position has to be set before Collide and OnBulletExpire, which read it back
            // from the entity. Moving out by the radius rests the projectile on the surface, and
            // the rest of the step is dropped.
            transform.Position = hit.Point + hit.Normal * bullet.BulletRadius;
            Collide(f, entity, ref bullet, hit, step.Magnitude / f.DeltaTime);
            if (bullet.LifeTime < 0)
                OnBulletExpire(f, entity, bullet, hit.Normal, EntityBehind(f, hit));
            return;
        }

        transform.Position += step;
        // Projectiles that must land or stick fly on past their time and end at their next impact
        // instead.
        if (bullet.LifeTime < 0 && bullet.BounceType is not (BulletBounceType.SAFE_LANDING or BulletBounceType.STICKY))
            OnBulletExpire(f, entity, bullet, -step, EntityHandle.None);
    }

    /// <summary>
    /// Drag slows horizontal movement alone, because Y is replaced by the undamped value less the
    /// fall: (10, 4, 0) with a lost share of 0.1 and a fall of 1 becomes (9, 3, 0).
    /// </summary>
    static FixedVector3 Accelerate(FixedVector3 velocity, Fixed lostShare, Fixed fall) =>
        (velocity * (1 - lostShare)) with { Y = velocity.Y - fall };

    /// <summary>
    /// Sorting matters because the first acceptable hit is returned. The thrower and smoke are
    /// passed through.
    /// </summary>
    static Hit? FindImpact(Frame f, FixedVector3 from, FixedVector3 step, EntityHandle thrower)
    {
        using var hits = f.Physics.LinecastAll(from, from + step, Layers.Shots, QueryKinds.All);
        hits.SortByDistance();
        foreach (var hit in hits)
        {
            if (hit.IsStatic || (hit.Entity != thrower && !f.IsSmoke(hit.Entity)))
                return hit;
        }

        return null;
    }

    /// <summary>
    /// Breakable scenery is found by its static index, since the entity that stands for it is kept
    /// in a separate table.
    /// </summary>
    static EntityHandle EntityBehind(Frame f, in Hit hit) =>
        f.IsBreakable(hit) ? f.Context.destructibles.GetValueOrDefault(hit.StaticIndex) : hit.Entity;

    static void Collide(Frame f, EntityHandle entity, ref BulletController bullet, in Hit hit, Fixed speed)
    {
        // Without a deployable, touching a target ends the flight even if a branch below also
        // changes the velocity.
        if (!bullet.DeployableDef.IsValid && f.Has<Target>(hit.Entity))
            bullet.LifeTime = Spent;

        // Too slow a projectile does not break the glass and is treated as if it met any other
        // surface.
        if (speed > GlassBreakingSpeed && hit.IsTrigger && f.IsBreakable(hit))
        {
            f.Signals.HitDestructible(hit.StaticIndex, GlassDamage, bullet.Shooter);
            bullet.Velocity *= SpeedKeptThroughGlass;
        }
        else if (Bounces(f, entity, bullet, hit.Normal))
        {
            bullet.Velocity = FixedVector3.Reflect(bullet.Velocity, hit.Normal) * bullet.BounceMultiplier;
        }
        else
        {
            bullet.LifeTime = Spent;
        }
    }

    /// <summary>
    /// A safe landing needs a slope of at most 30 degrees and a free spot: a wall at 90 degrees
    /// bounces it, and so does an occupied floor. Types not named here end at the first contact.
    /// </summary>
    static bool Bounces(Frame f, EntityHandle entity, in BulletController bullet, FixedVector3 normal) => bullet.BounceType switch
    {
        BulletBounceType.BOUNCE => true,
        BulletBounceType.SAFE_LANDING =>
            FixedVector3.Angle(FixedVector3.Up, normal) > SteepestLandingDegrees || IsSpotTaken(f, entity, bullet),
        BulletBounceType.STICKY => IsSpotTaken(f, entity, bullet),
        _ => false,
    };

    /// <summary>Anything at all is in the way of a landing; only players are in the way of what sticks.</summary>
    static bool IsSpotTaken(Frame f, EntityHandle entity, in BulletController bullet)
    {
        var spot = f.PositionOf(entity) + bullet.DeployableOffset;
        using var hits = f.Physics.OverlapSphere(spot, bullet.DeployableSizeRadius, LayerMask.All, QueryKinds.All);
        foreach (var hit in hits)
        {
            if (hit.Entity != entity && (bullet.BounceType != BulletBounceType.STICKY || f.Has<PlayerComponent>(hit.Entity)))
                return true;
        }

        return false;
    }

    static void OnBulletExpire(Frame f, EntityHandle entity, in BulletController bullet, FixedVector3 hitNormal, EntityHandle hitEntity)
    {
        var position = f.PositionOf(entity);
        if (f.FindAsset(bullet.DeployableDef) is { } def)
        {
            var rotation = FixedQuaternion.LookRotation(HeadingAlongSurface(bullet.Velocity, hitNormal), hitNormal);
            DeployableSystem.Deploy(f, def, bullet.Shooter, bullet.TeamID, hitEntity,
                new Transform3D { Position = position, Rotation = rotation });
        }
        else
        {
            DoExplosion(
                f, bullet.Shooter, position, bullet.Weapon, bullet.ExplosionRadius, bullet.ExplosionForce, bullet.Damage, bullet.IsCritical,
                bullet.LifeLeechMultiplier, bullet.DamageOverTimeMultiplier, bullet.TeamID);
        }

        // Comes last, since the position and the bullet's values are read from this entity.
        f.Destroy(entity);
    }

    /// <summary>
    /// Keeps the part of the velocity that lies in the surface: (3, -4, 0) on a level floor gives
    /// (3, 0, 0). A head-on impact leaves nothing, and a zero vector gives no heading, so a
    /// direction within the surface is derived from the normal.
    /// </summary>
    static FixedVector3 HeadingAlongSurface(FixedVector3 velocity, FixedVector3 normal)
    {
        var along = FixedVector3.ProjectOnPlane(velocity, normal);
        return along.SqrMagnitude > 0 ? along : FixedQuaternion.LookRotation(normal) * FixedVector3.Up;
    }
}
