/*
 * Runs each crown down one of two paths every tick, lying as a pickup or worn by an entity with
 * health. Both paths count on the same HealTimer, as time spent outside the ring or as time since
 * the last heal.
 */
namespace Ringfall.Sim.Systems.Flow;

/// <summary>A crown slowly heals its wearer inside the ring, and is lost when it lies outside for too long.</summary>
public sealed class CrownSystem : FilteredSystem<Transform3D, CrownComponent>
{
    static readonly Fixed TimeOutsideRing = 5;
    static readonly Fixed HealInterval = Fixed.FromRaw(78644);
    static readonly Fixed HealsBelow = 100;

    protected override void Update(Frame f, EntityHandle entity, ref Transform3D transform, ref CrownComponent crown)
    {
        if (crown.IsPickup)
            UpdateLying(f, entity, transform.Position, ref crown);
        else if (f.Has<HealthController>(entity))
            UpdateWorn(f, entity, ref f.Get<HealthController>(entity), ref crown);
    }

    static void UpdateLying(Frame f, EntityHandle entity, FixedVector3 position, ref CrownComponent crown)
    {
        if (!RingSystem.TryGetRing(f, out var ring, out var center))
            return;

        // One moment inside starts the count afresh, so only an unbroken stay outside destroys the
        // crown.
        crown.HealTimer = RingSystem.IsInsideRing(f, position, ring, center) ? Fixed.Zero : crown.HealTimer + f.DeltaTime;
        if (crown.HealTimer > TimeOutsideRing)
            f.Destroy(entity);
    }

    static void UpdateWorn(Frame f, EntityHandle wearer, ref HealthController health, ref CrownComponent crown)
    {
        crown.HealTimer += f.DeltaTime;
        if (crown.HealTimer < HealInterval)
            return;

        // Restarts even when no heal follows, so a wearer who comes back into the ring waits for
        // the next interval to end.
        crown.HealTimer = Fixed.Zero;
        if (f.TryGet(wearer, out PlayerComponent player) && player.InsideRing && health.Health < HealsBelow)
            health.Health += Fixed.One;
    }
}
