/*
 * Holds the lowest and highest corner of a box and derives new boxes from them, leaving the old
 * ones unchanged. The constructor takes its corners as they are and only Between sorts them, so
 * Around needs sizes that are not negative to keep Min at or below Max.
 */
namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>An axis-aligned box.</summary>
public readonly struct Bounds(FixedVector3 min, FixedVector3 max)
{
    public readonly FixedVector3 Min = min;
    public readonly FixedVector3 Max = max;

    public static Bounds Around(FixedVector3 center, FixedVector3 halfSize) => new(center - halfSize, center + halfSize);
    public static Bounds Around(FixedVector3 center, Fixed radius) => Around(center, new FixedVector3(radius, radius, radius));
    public static Bounds Between(FixedVector3 a, FixedVector3 b) => new(FixedVector3.Min(a, b), FixedVector3.Max(a, b));

    public Bounds Including(in Bounds other) => new(FixedVector3.Min(Min, other.Min), FixedVector3.Max(Max, other.Max));

    public Bounds Grown(Fixed margin)
    {
        var growth = new FixedVector3(margin, margin, margin);
        return new Bounds(Min - growth, Max + growth);
    }

    /// <summary>Whether a point is within a margin of the box, seen from above.</summary>
    public bool IsNear(in FixedVector3 point, Fixed margin) =>
        (point.X + margin >= Min.X) & (point.X - margin <= Max.X) & (point.Z + margin >= Min.Z) & (point.Z - margin <= Max.Z);

    /// <summary>
    /// Borders count: a box that ends at X 2 overlaps one that starts there. One axis with a gap
    /// settles it.
    /// </summary>
    public bool Overlaps(in Bounds other) =>
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;
}
