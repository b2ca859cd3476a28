namespace Ringfall.Rollback.Physics.Queries;

/// <summary>A sphere moving along a line or, with no radius, the line itself. It ignores what it starts in.</summary>
readonly struct CastProbe(FixedVector3 from, FixedVector3 to, Fixed radius) : IProbe
{
    const int MaxSweepSteps = 16;

    /// <summary>Covers how far rounding takes a long ray off its line.</summary>
    static readonly Fixed Slack = Fixed.Ratio(1, 32);

    static readonly Fixed TouchingGap = Fixed.Ratio(1, 512);

    readonly Ray ray = Ray.Between(from, to);

    public static bool ReportsEachTriangle => false;

    public Bounds Bounds { get; } = Bounds.Between(from, to).Grown(radius + Slack);
    public Fixed Reach => ray.Length;

    public Bounds BoundsBetween(Fixed minZ, Fixed maxZ)
    {
        if (ray.Direction.Z == 0)
            return Bounds;

        var margin = radius + Slack;
        return Bounds.Between(NearestTo(minZ - margin), NearestTo(maxZ + margin)).Grown(margin);
    }

    public bool Touches<T>(ref T piece, out Contact contact) where T : struct, IConvex =>
        radius == 0 ? piece.Cast(ray, out contact) : Sweep(ref piece, out contact);

    FixedVector3 NearestTo(Fixed z) => ray.At(FixedMath.Clamp((z - ray.Origin.Z) / ray.Direction.Z, 0, ray.Length));

    /// <summary>Advances to the tangent plane at the nearest point again and again. A convex piece lies wholly behind that plane.</summary>
    bool Sweep<T>(ref T piece, out Contact contact) where T : struct, IConvex
    {
        contact = default;
        var travelled = Fixed.Zero;
        for (var step = 0; step < MaxSweepSteps && travelled <= ray.Length; step++)
        {
            var nearest = piece.Closest(ray.At(travelled));
            var gap = nearest.Distance - radius;
            var closing = -FixedVector3.Dot(nearest.Normal, ray.Direction);
            if (closing <= 0 || (step == 0 && gap < 0))
                return false;

            contact = nearest with { Distance = travelled };
            if (gap <= TouchingGap)
                return true;

            travelled += gap / closing;
        }

        return false;
    }
}
