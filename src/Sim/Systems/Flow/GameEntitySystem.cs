namespace Ringfall.Sim.Systems.Flow;

/// <summary>Sorts the map's bot navigation points into a coarse grid, to find the nearest one quickly.</summary>
public sealed class GameEntitySystem : SimSystem<Frame>
{
    /// <summary>A search looks at the cell of its point and the eight around it, so each cell with land needs a point.</summary>
    public const int GridSize = 40;

    static readonly Fixed FarthestSquared = Fixed.FromRaw(int.MaxValue);

    // Built from the map alone, so it needs no rolling back.
    List<FixedVector3>[,] navigationCells = new List<FixedVector3>[0, 0];
    int halfWorld;

    /// <summary>The nearest navigation point inside the ring, or else the ring's final centre. Nothing about it is random.</summary>
    public static FixedVector3 GetRandomNavigationPoint(Frame f, FixedVector3 position) =>
        RingSystem.TryGetRing(f, out var ring, out var center)
            ? f.Context.GetSystem<GameEntitySystem>().FindNearest(f, position, ring, center)
            : FixedVector3.Zero;

    protected override void OnInit(Frame f)
    {
        var count = Math.Max(1, f.Map.WorldSize / GridSize);
        halfWorld = f.Map.WorldSize / 2;
        navigationCells = new List<FixedVector3>[count, count];
        for (var cell = 0; cell < navigationCells.Length; cell++)
            navigationCells[cell / count, cell % count] = [];

        foreach (var point in f.MapConfig.BotNavigationPoints)
            navigationCells[CellOf(point.X), CellOf(point.Z)].Add(point);

        f.Log.Error($"created data structure cells: {navigationCells.Length}");
    }

    FixedVector3 FindNearest(Frame f, FixedVector3 position, in RingController ring, in Transform3D center)
    {
        var (nearest, nearestSquared) = (ring.TargetPosition, FarthestSquared);
        for (var neighbour = 0; neighbour < 3 * 3; neighbour++)
        {
            foreach (var point in navigationCells[CellOf(position.X, neighbour / 3 - 1), CellOf(position.Z, neighbour % 3 - 1)])
            {
                var squared = FixedVector3.DistanceSquared(point, position);
                if (squared < nearestSquared && RingSystem.IsInsideRing(f, point, ring, center))
                    (nearest, nearestSquared) = (point, squared);
            }
        }

        return nearest;
    }

    int CellOf(Fixed coordinate, int offset = 0) =>
        Math.Clamp(FixedMath.FloorToInt((coordinate + halfWorld) / GridSize) + offset, 0, navigationCells.GetLength(0) - 1);
}
