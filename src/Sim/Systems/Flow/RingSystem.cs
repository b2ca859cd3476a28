/*
 * Draws a final centre for each ring from the match seed, then every tick shrinks the radius,
 * slides the centre along with it and damages players and deployables left outside. The state
 * lives in the RingController and its transform, so the static queries work on whatever copies
 * TryGetRing handed out. Distances are level ones throughout; height never puts anything outside.
 */
namespace Ringfall.Sim.Systems.Flow;

/// <summary>Shrinks the safe zone towards a seeded point, faster when it is roomy, and hurts whatever is outside it.</summary>
public sealed class RingSystem : FilteredSystem<Transform3D, RingController>
{
    static readonly Fixed DamageInterval = 2;
    static readonly Fixed LeastRoominess = Fixed.Half;
    static readonly Fixed RoominessRange = Fixed.FromRaw(98250);
    static readonly Fixed MostRoominess = 2;

    static readonly Fixed WideRadius = 100;
    static readonly Fixed WideSafetyMargin = 10;
    static readonly Fixed NarrowSafeShare = Fixed.FromRaw(58950);

    static readonly Fixed Percent = Fixed.FromRaw(655);
    const int ChasePercent = 85;

    /// <summary>Copies of the match's ring and its transform, if the map has one.</summary>
    public static bool TryGetRing(Frame f, out RingController ring, out Transform3D transform)
    {
        var entity = f.EntitiesWith<RingController, Transform3D>().First();
        f.TryGet(entity, out transform);
        // The query asks for both components, so finding the ring vouches for the transform as
        // well.
        return f.TryGet(entity, out ring);
    }

    /// <summary>
    /// A point exactly on the edge counts as outside: at radius 50, a point 30 and 40 away along
    /// the two level axes is out.
    /// </summary>
    public static bool IsInsideRing(Frame f, FixedVector3 position, in RingController ring, in Transform3D transform) =>
        DistanceSquared(position, transform) < ring.Radius * ring.Radius;

    /// <summary>Inside the ring, with a margin to its edge.</summary>
    public static bool IsInSafeZone(Frame f, FixedVector3 position, in RingController ring, in Transform3D transform) =>
        DistanceSquared(position, transform) < SafeRadius(ring) * SafeRadius(ring);

    /// <summary>Pulls a point outside the safe zone onto its edge, at height 0.</summary>
    public static FixedVector3 ClampToRing(Frame f, FixedVector3 point, in Transform3D transform, in RingController ring)
    {
        var radius = SafeRadius(ring);
        // Inwards points from the point to the centre, so subtracting it steps back out on the
        // point's own side. With the centre at the origin and a safe radius of 90, (200, 7, 0)
        // becomes (90, 0, 0).
        return DistanceSquared(point, transform) > radius * radius ? transform.Position.XOZ - radius * Inwards(point, transform) : point;
    }

    /// <summary>Moves a point outside the ring halfway to a spot well inside it, on the same side.</summary>
    public static FixedVector3 AdjustToRing(Frame f, FixedVector3 point, in Transform3D transform, in RingController ring)
    {
        if (DistanceSquared(point, transform) <= ring.Radius * ring.Radius)
            return point;

        // The goal lies at about 85 percent of the radius. At radius 100, a point 285 from the
        // centre heads for 85 and is returned at about 185, still outside, so one call need not
        // bring it in.
        var goal = transform.Position - ring.Radius * Inwards(point, transform) * Percent * ChasePercent;
        return FixedVector3.Lerp(point, goal, Fixed.Half);
    }

    protected override void OnInit(Frame f)
    {
        // One generator serves all rings and is passed on by reference, so each ring continues the
        // sequence and the same seed gives the same targets.
        var random = new RandomState(f.RuntimeConfig.RingSeed);
        foreach (var ring in f.All<RingController>())
        {
            ring.Component.TargetPosition = DrawTarget(ref random, ring.Component.OffsetDistance, f.MapConfig.RingEndPoints);
            ring.Component.Radius = ring.Component.StartRadius;
            if (!f.Has<Transform3D>(ring.Entity))
                continue;

            // Shrink measures the centre's path from the origin, so the ring has to start there.
            f.Get<Transform3D>(ring.Entity).Position = FixedVector3.Zero;
            f.Log.Error("RING INITIALIZATION");
        }
    }

    protected override void Update(Frame f, EntityHandle entity, ref Transform3D transform, ref RingController ring)
    {
        Shrink(f, ref transform, ref ring);

        // Once the match is won, the winner stands frozen for the result, so the ring bites no more.
        var isDamageDue = ring.DamageTimer.Lap(f.DeltaTime, DamageInterval) && !f.Global.VictoryDeclared;
        HurtPlayers(f, transform, ring, isDamageDue);
        HurtDeployables(f, transform, ring, isDamageDue);
    }

    /// <summary>
    /// The order of the three draws is part of the result: swapping them moves the target for a
    /// given seed. The list needs at least one end point, and the index stays in range only for
    /// draws below one.
    /// </summary>
    static FixedVector3 DrawTarget(ref RandomState random, Fixed maxOffset, List<FixedVector3> endPoints)
    {
        var offset = maxOffset * random.NextFixed();
        var radians = 360 * random.NextFixed() * Fixed.DegToRad;
        var endPoint = endPoints[FixedMath.FloorToInt(endPoints.Count * random.NextFixed())];
        return endPoint + new FixedVector3(offset * FixedMath.Sin(radians), 0, offset * FixedMath.Cos(radians));
    }

    static void Shrink(Frame f, ref Transform3D transform, ref RingController ring)
    {
        // Closes only a DeltaTime share of the gap each tick, so a death changes the speed
        // gradually. This also runs during the start delay, while the radius still holds.
        ring.ShrinkSpeed = FixedMath.Lerp(ring.ShrinkSpeed, WantedSpeed(f, ring), f.DeltaTime);
        if (f.Global.ElapsedTime > ring.StartDelay)
            ring.Radius = FixedMath.Clamp(ring.Radius - ring.ShrinkSpeed * f.DeltaTime, ring.EndRadius, ring.StartRadius);

        // The centre follows the radius, not the clock: shrinking from 200 to 0, a radius of 50
        // puts it three quarters of the way to the target. The start and end radius must differ,
        // since their difference is the divisor.
        var progress = Fixed.One - (ring.Radius - ring.EndRadius) / (ring.StartRadius - ring.EndRadius);
        transform.Position = FixedVector3.Lerp(FixedVector3.Zero, ring.TargetPosition, progress);
    }

    static Fixed WantedSpeed(Frame f, in RingController ring)
    {
        var living = Math.Max(1, Standings.CountLiving(f));

        // A whole-number quotient: the early area holds only for as long as nobody is missing.
        var livingShare = f.Global.PlayersSpawned == 0 ? 0 : living / f.Global.PlayersSpawned;
        var areaPerPlayer = FixedMath.Lerp(ring.TargetAreaPerPlayerEnd, ring.TargetAreaPerPlayerStart, livingShare);
        // Compares the ring's area with what the living should share. At radius 10 (area about
        // 314) and 100 per player, two living give 1.57, one gives 3.14, cut to 2, and eight give
        // 0.39, raised to 0.5. The lower limit yields MinShrinkSpeed.
        var roominess = FixedMath.Clamp(ring.Radius * ring.Radius * Fixed.Pi / (living * areaPerPlayer), LeastRoominess, MostRoominess);
        return FixedMath.Lerp(ring.MinShrinkSpeed, ring.MaxShrinkSpeed, (roominess - LeastRoominess) / RoominessRange);
    }

    static void HurtPlayers(Frame f, in Transform3D transform, in RingController ring, bool isDamageDue)
    {
        foreach (var entity in f.EntitiesWith<PlayerComponent, Transform3D>())
        {
            ref var player = ref f.Get<PlayerComponent>(entity);
            // Refreshed every tick, for the dead too and not just when damage is due, because
            // CrownSystem reads it before healing.
            player.InsideRing = IsInsideRing(f, f.Get<Transform3D>(entity).Position, ring, transform);
            TimeExposure(f, ref player.ringHitTimer, player.InsideRing);
            if (isDamageDue && !player.InsideRing && player.IsAlive)
                Hurt(f, entity, ring);
        }
    }

    static void HurtDeployables(Frame f, in Transform3D transform, in RingController ring, bool isDamageDue)
    {
        foreach (var entity in f.EntitiesWith<Deployable, HealthController, Transform3D>())
        {
            ref var deployable = ref f.Get<Deployable>(entity);
            // Shields skip the exposure timer as well as the damage. A deployable whose definition
            // is not found does not match and is treated like the rest.
            if (f.FindAsset(deployable.DeployableDef) is { Type: DeployableType.Shield })
                continue;

            var isInside = IsInsideRing(f, f.Get<Transform3D>(entity).Position, ring, transform);
            TimeExposure(f, ref deployable.RingHitTimer, isInside);
            if (isDamageDue && !isInside)
                Hurt(f, entity, ring);
        }
    }

    /// <summary>
    /// Time outside is worked off at the same rate inside, so three seconds out take three seconds
    /// in to clear.
    /// </summary>
    static void TimeExposure(Frame f, ref Fixed exposure, bool isInside)
    {
        if (!isInside)
            exposure += f.DeltaTime;
        else if (exposure > Fixed.Zero)
            exposure -= f.DeltaTime;
    }

    static void Hurt(Frame f, EntityHandle entity, in RingController ring) =>
        HealthSystem.ApplyWorldDamage(f, entity, FixedVector3.Forward, WeaponID.RING, ring.Damage);

    /// <summary>
    /// A fixed margin would fail in a small ring: at radius 6 it would give -4, which the callers
    /// square into a zone of radius 4. At 150 the result is 140.
    /// </summary>
    static Fixed SafeRadius(in RingController ring) =>
        ring.Radius < WideRadius ? ring.Radius * NarrowSafeShare : ring.Radius - WideSafetyMargin;

    static Fixed DistanceSquared(FixedVector3 point, in Transform3D center) => (point - center.Position).XZ.SqrMagnitude;

    /// <summary>
    /// Both callers have already found the point beyond some radius, so the vector has a length to
    /// normalise.
    /// </summary>
    static FixedVector3 Inwards(FixedVector3 point, in Transform3D center) => (center.Position - point).XOZ.Normalized;
}
