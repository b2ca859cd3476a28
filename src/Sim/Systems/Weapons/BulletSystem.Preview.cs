namespace Ringfall.Sim.Systems.Weapons;

// The flight path that the client draws while a throw is aimed.
public sealed partial class BulletSystem
{
    /// <summary>The points of a flight, <paramref name="timeMultiplier"/> ticks apart, up to where it first meets solid scenery.</summary>
    /// <param name="raycastInterval">How many points each cast for scenery spans.</param>
    public static List<FixedVector3> GetPath(
        Frame f, Fixed bulletDrag, Fixed gravityMultiplier, FixedVector3 startPosition, FixedVector3 startVelocity, int iterations,
        int timeMultiplier, int raycastInterval, out bool didHit, out FixedVector3 hitNormal)
    {
        List<FixedVector3> path = [startPosition];
        var seconds = f.DeltaTime * timeMultiplier;
        var (position, velocity) = (startPosition, startVelocity);
        for (var i = 0; i < iterations; i++)
        {
            path.Add(position);
            position += velocity * seconds;
            velocity = Accelerate(velocity, seconds * bulletDrag, Gravity * gravityMultiplier * seconds);
        }

        var impact = CutAtImpact(f, path, raycastInterval);
        didHit = impact is not null;
        hitNormal = impact?.Normal ?? FixedVector3.Up;
        return path;
    }

    static Hit? CutAtImpact(Frame f, List<FixedVector3> path, int raycastInterval)
    {
        var (anchor, pointsSinceCast) = (0, 0);
        for (var point = 0; point < path.Count; point++)
        {
            var endsUncastStretch = point == path.Count - 1 && point != anchor + 1;
            if (++pointsSinceCast != raycastInterval && !endsUncastStretch)
                continue;

            if (f.Physics.Linecast(path[anchor], path[point], LayerMask.All, QueryKinds.Statics, out var hit))
            {
                path.RemoveRange(anchor + 1, path.Count - anchor - 1);
                path.Add(hit.Point);
                return hit;
            }

            (anchor, pointsSinceCast) = (point, 0);
        }

        return null;
    }
}
