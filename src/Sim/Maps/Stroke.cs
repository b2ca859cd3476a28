/*
 * Rounds a rough line off once, in the constructor, and then answers questions of distance and
 * enclosure by walking its pieces. A closed line repeats its first point at the end, so both walks
 * cover the closing piece without a special case. The points never change afterwards, which keeps
 * Min and Max valid.
 */
using System.Runtime.CompilerServices;

namespace Ringfall.Sim.Maps;

/// <summary>A line through rough points with its corners rounded off: a coast or a path.</summary>
public sealed class Stroke
{
    const int Roundings = 2;

    readonly FixedVector2[] points;

    public Stroke(IReadOnlyList<FixedVector2> corners, bool closed)
    {
        var line = corners;
        // A line of two points has no corner and stays as it is.
        for (var i = 0; i < Roundings && line.Count > 2; i++)
            line = CutCorners(line, closed);

        points = closed || line.Count == 1 ? [.. line, line[0]] : [.. line];
        Min = new FixedVector2(points.Min(p => p.X), points.Min(p => p.Y));
        Max = new FixedVector2(points.Max(p => p.X), points.Max(p => p.Y));
    }

    public FixedVector2 Min { get; }
    public FixedVector2 Max { get; }

    /// <summary>The distance from a point to the line, but no more than <paramref name="limit"/>.</summary>
    [MethodImpl(Jit.AtOnce)]
    public Fixed DistanceTo(FixedVector2 point, Fixed limit)
    {
        if (IsBeyond(point, Min, Max, limit))
            return limit;

        // Starting from the limit keeps the result from exceeding it, even if no piece is near.
        var nearest = limit * limit;
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (IsBeyond(point, from, to, limit))
                continue;

            var along = to - from;
            // The foot is the piece's nearest point, held between its ends. From (0, 0) to (10,
            // 0), the point (13, 4) gives 130 / 100, clamped to 1, so the foot is (10, 0) and the
            // distance 5.
            var foot = from + along * FixedMath.Clamp01(FixedVector2.Dot(point - from, along) / along.SqrMagnitude);
            nearest = FixedMath.Min(nearest, FixedVector2.DistanceSquared(point, foot));
        }

        return FixedMath.Sqrt(nearest);
    }

    /// <summary>Whether a closed line runs around the point.</summary>
    [MethodImpl(Jit.AtOnce)]
    public bool Encloses(FixedVector2 point)
    {
        var inside = false;
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            // Each crossing to the right of the point flips the answer. The first test also skips
            // level pieces, which would divide by zero, and counts a corner at the point's own
            // height just once where the line passes through it.
            if (from.Y > point.Y != to.Y > point.Y && point.X < from.X + (to.X - from.X) * (point.Y - from.Y) / (to.Y - from.Y))
                inside = !inside;
        }

        return inside;
    }

    static bool IsBeyond(FixedVector2 point, FixedVector2 a, FixedVector2 b, Fixed margin) =>
        point.X < FixedMath.Min(a.X, b.X) - margin || point.X > FixedMath.Max(a.X, b.X) + margin
        || point.Y < FixedMath.Min(a.Y, b.Y) - margin || point.Y > FixedMath.Max(a.Y, b.Y) + margin;

    /// <summary>
    /// Replaces each corner by two points, a quarter of the way along its two pieces: a piece from
    /// 0 to 8 leaves 2 and 6. An open line keeps its two ends, so a path still starts and stops
    /// where it was drawn.
    /// </summary>
    static List<FixedVector2> CutCorners(IReadOnlyList<FixedVector2> line, bool closed)
    {
        List<FixedVector2> cut = [];
        for (var i = 0; i < (closed ? line.Count : line.Count - 1); i++)
        {
            var (from, to) = (line[i], line[(i + 1) % line.Count]);
            cut.Add(from + (to - from) / 4);
            cut.Add(to - (to - from) / 4);
        }

        return closed ? cut : [line[0], .. cut, line[^1]];
    }
}
