/*
 * Settles which entity a shooter aims at. The public queries only read the frame:
 * GetAimTargetClient searches for the best candidate, and CheckAimTargetClient tests one given
 * entity. Both go through the same smoke test and the same line cast, which end in AnyHides.
 * Update is the separate write path, where the target named in the player's input ends up in
 * WeaponController.Target.
 */
namespace Ringfall.Sim.Systems.Weapons;

/// <summary>Takes over the target that a player's client chose, and offers the client the queries that it chooses with.</summary>
public sealed class TargetingSystem : FilteredSystem<Transform3D, PlayerComponent, WeaponController>
{
    /// <summary>The height above a character's position from which shots and sight lines start.</summary>
    public static readonly Fixed barrelPositionOffset = Fixed.FromRaw(58950);

    static readonly Fixed BoxGrabDistance = 2;
    static readonly Fixed MinAimDistance = Fixed.FromRaw(21845);
    /// <summary>
    /// Gives a target some width in the sector test, so one whose centre lies just outside the edge
    /// still counts.
    /// </summary>
    static readonly Fixed TargetRadius = Fixed.Half;

    /// <summary>The visible enemy or box that lies nearest to the line of aim within a sector, or none.</summary>
    public static EntityHandle GetAimTargetClient(
        Frame f, EntityHandle shooter, Fixed range, Fixed sectorAngle, FixedVector3 position, FixedVector3 aimDirection)
    {
        var origin = f.PositionOf(shooter);
        if (CheckAimFromSmoke(f, origin, origin + aimDirection * range))
            return EntityHandle.None;

        // The corners lie at twice the range, so that the triangle's flat far edge does not cut
        // into the reach. With a unit aim, range 10 and 30 degrees to each side, that edge is
        // about 17.3 away, and the distance check below sets the real limit of 10.
        var rightCorner = position + (aimDirection * range * 2).TurnedRight(sectorAngle);
        var leftCorner = position + (aimDirection * range * 2).TurnedRight(-sectorAngle);
        var (chosen, bestScore) = (EntityHandle.None, Fixed.MinValue);
        foreach (var (entity, target) in f.All<Target>())
        {
            if (entity == shooter || !target.Enabled || !f.Has<Transform3D>(entity))
                continue;

            var point = f.AimPointOf(entity);
            var distance = FixedVector3.Distance(origin, point);
            // A box this close wins at once, before sector, sight and score are looked at.
            if (target.Type == TargetType.LOOTBOX && distance <= BoxGrabDistance)
                return entity;

            // The dot product drops targets behind the shooter, whose circle could still touch the
            // triangle's tip. Height counts in the distance but is flattened out of the triangle
            // test.
            var isInSector = FixedVector3.Dot(point - origin, aimDirection) > 0 && distance > MinAimDistance && distance <= range &&
                             CircleTriangleTest(point with { Y = position.Y }, TargetRadius, position, rightCorner, leftCorner);
            if (!isInSector || f.TeamOf(entity) == f.TeamOf(shooter) || IsSightBlocked(f, EyeAbove(origin), point, Layers.Sight))
                continue;

            // The score is 100 on the line of aim and 0 at the sector's edge: 15 degrees off in a
            // sector of 30 gives 50. On a tie the earlier entity stays.
            var score = FixedMath.Lerp(100, 0, FixedVector2.Angle(aimDirection.XZ, (point - position).XZ) / sectorAngle);
            if (score > bestScore)
                (chosen, bestScore) = (entity, score);
        }

        return chosen;
    }

    /// <summary>Whether the shooter sees the entity's aim point. Other characters do not block the view.</summary>
    public static bool CheckAimTargetClient(Frame f, EntityHandle shooter, EntityHandle entity)
    {
        if (!f.Has<Transform3D>(entity))
            return true;

        var (origin, point) = (f.PositionOf(shooter), f.AimPointOf(entity));
        var eye = EyeAbove(origin);
        var end = eye + (point - eye).Normalized * FixedVector3.Distance(origin, point);
        return f.Has<Target>(entity) && !CheckAimFromSmoke(f, origin, point) && !IsSightBlocked(f, eye, end, LayerMask.All);
    }

    /// <summary>Whether smoke lies between two points, or around either.</summary>
    public static bool CheckAimFromSmoke(Frame f, FixedVector3 position, FixedVector3 targetPosition)
    {
        // A cast ignores the cloud that it starts in.
        using var crossed = f.Physics.LinecastAll(targetPosition, position, LayerMask.All, QueryKinds.Entities | QueryKinds.Triggers);
        // The cast runs from the target to the shooter, so it enters a cloud around the shooter
        // but misses one around the target, which this overlap finds.
        using var around = f.EntitiesAround(targetPosition, Fixed.Epsilon);
        return AnyHides(f, crossed) || AnyHides(f, around);
    }

    /// <summary>
    /// Compares squares to save a root. A circle that just touches counts, and a centre inside the
    /// triangle has distance zero.
    /// </summary>
    public static bool CircleTriangleTest(FixedVector3 center, Fixed radius, FixedVector3 a, FixedVector3 b, FixedVector3 c) =>
        radius * radius >= FixedVector3.DistanceSquared(MyMath.ClosestPtPointTriangle(center, a, b, c), center);

    protected override void Update(
        Frame f, EntityHandle entity, ref Transform3D transform, ref PlayerComponent player, ref WeaponController weapon)
    {
        var wanted = f.GetInput(entity, player).TargetPlayer;
        // Without a weapon, only an entity that has no team is accepted; otherwise the previous
        // target stays.
        if (weapon.Weapon.IsValid || f.TeamOf(wanted) is null)
            weapon.Target = wanted;
    }

    static FixedVector3 EyeAbove(FixedVector3 position) => position + FixedVector3.Up * barrelPositionOffset;

    static bool IsSightBlocked(Frame f, FixedVector3 from, FixedVector3 to, LayerMask layers)
    {
        using var hits = f.Physics.LinecastAll(from, to, layers, QueryKinds.All);
        return AnyHides(f, hits);
    }

    static bool AnyHides(Frame f, HitList hits)
    {
        foreach (var hit in hits)
        {
            // Only static geometry and smoke hide anything; hits on other entities are passed
            // over.
            if (hit.IsStatic || f.IsSmoke(hit.Entity))
                return true;
        }

        return false;
    }
}
