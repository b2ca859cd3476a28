namespace Ringfall.Rollback.Navigation;

/// <summary>
/// The ground that agents can walk on, as linked rectangles. There is one floor at each spot, so heights never decide a query.
/// </summary>
public sealed class NavMesh
{
    readonly FloorGrid grid;
    readonly Fixed[] heights;
    readonly NavPolygon?[] polygonOfCell;

    internal NavMesh(string name, FloorGrid grid, Fixed[] heights, NavPolygon?[] polygonOfCell, IReadOnlyList<NavPolygon> polygons)
    {
        this.grid = grid;
        this.heights = heights;
        this.polygonOfCell = polygonOfCell;
        Name = name;
        Polygons = polygons;
    }

    public string Name { get; }
    public IReadOnlyList<NavPolygon> Polygons { get; }

    /// <summary>The polygon under or over a position; null off the mesh.</summary>
    public NavPolygon? PolygonAt(FixedVector3 position) => polygonOfCell[grid.IndexAt(position.XZ)];

    /// <summary>Finds the point of the mesh that is nearest to a position, within a horizontal radius.</summary>
    public bool TryFindClosestPoint(FixedVector3 position, Fixed radius, out FixedVector3 point) =>
        FindClosest(position, radius, island: null, out point) is not null;

    /// <summary>
    /// The polygon nearest to a position within a horizontal radius, and its nearest point; on a given island only, if any.
    /// </summary>
    public NavPolygon? FindClosest(FixedVector3 position, Fixed radius, int? island, out FixedVector3 point)
    {
        var closest = PolygonAt(position);
        if (closest is null || closest.Island != (island ?? closest.Island))
            closest = SearchAround(position, radius, island);

        point = closest is null ? default : OnFloor(NearestWithin(closest, position.XZ));
        return closest;
    }

    internal FixedVector3 OnFloor(FixedVector2 point) => point.XOZ with { Y = heights[grid.IndexAt(point)] };

    NavPolygon? SearchAround(FixedVector3 position, Fixed radius, int? island)
    {
        NavPolygon? closest = null;
        var best = radius * radius;
        var cells = grid.CellsUnder(Bounds.Around(position, radius));
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
        {
            for (var x = cells.MinX; x <= cells.MaxX; x++)
            {
                if (polygonOfCell[grid.Index(x, z)] is not { } polygon || polygon.Island != (island ?? polygon.Island))
                    continue;

                var distance = FixedVector2.DistanceSquared(NearestWithin(polygon, position.XZ), position.XZ);
                if (distance < best)
                    (closest, best) = (polygon, distance);
            }
        }

        return closest;
    }

    // A polygon's far borders belong to the next cells.
    static FixedVector2 NearestWithin(NavPolygon polygon, FixedVector2 point) => new(
        FixedMath.Clamp(point.X, polygon.Min.X, polygon.Max.X - Fixed.Epsilon),
        FixedMath.Clamp(point.Y, polygon.Min.Y, polygon.Max.Y - Fixed.Epsilon));
}
