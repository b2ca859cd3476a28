namespace Ringfall.Rollback.Navigation;

/// <summary>A walkable rectangle of a navigation mesh, seen from above.</summary>
public sealed class NavPolygon
{
    internal NavPolygon(int index, FixedVector2 min, FixedVector2 max)
    {
        Index = index;
        Min = min;
        Max = max;
    }

    public int Index { get; }
    public FixedVector2 Min { get; }
    public FixedVector2 Max { get; }

    /// <summary>The same for all polygons between which there is a path.</summary>
    public int Island { get; internal set; } = -1;

    internal List<NavPolygon> Neighbours { get; } = [];

    /// <summary>The border shared with a neighbour.</summary>
    internal Portal PortalTo(NavPolygon next)
    {
        var low = new FixedVector2(FixedMath.Max(Min.X, next.Min.X), FixedMath.Max(Min.Y, next.Min.Y));
        var high = new FixedVector2(FixedMath.Min(Max.X, next.Max.X), FixedMath.Min(Max.Y, next.Max.Y));
        return next.Min.X == Max.X || next.Max.Y == Min.Y ? new Portal(high, low) : new Portal(low, high);
    }
}
