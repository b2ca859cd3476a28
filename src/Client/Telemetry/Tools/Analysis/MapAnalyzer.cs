/*
 * Shows where a map's static collision geometry is dense. Each redraw calls DrawMarkers, which
 * gathers the occupied cells of the verified frame's grid, refreshes the statistics from them and
 * then draws in one of two modes. One outlines the cells near this node, whatever their count; the
 * other marks those above the triangle limit.
 */
using Ringfall.Client.Telemetry.Tools.Markers;
using Triangle = Ringfall.Rollback.Physics.Shapes.Triangle;

namespace Ringfall.Client.Telemetry.Tools.Analysis;

/// <summary>Counts the triangles in each cell of the running match's collision grid, and marks the crowded cells.</summary>
public sealed class MapAnalyzer : Component, IMarkerSource
{
    /// <summary>
    /// The limit itself still passes: 250 triangles are not marked, 251 are.
    /// </summary>
    public int maxTrianglesPerCell = 250;
    public int filterCeilingThreshold = 400;
    public bool useCeilingFilter;
    public bool highlightAllInRadius;
    public float highlightRadius = 25;

    /// <summary>
    /// Refreshed only by DrawMarkers, so it stays at None until the first redraw. It covers the
    /// occupied cells whatever the drawing mode and filter.
    /// </summary>
    public CollisionStats stats { get; private set; } = CollisionStats.None;

    public int min => stats.Min;

    /// <summary>Of the busy cells alone, and 0 when there is none: read <see cref="stats"/> to tell that from a real figure.</summary>
    public int avg => stats.BusyAverage ?? 0;

    public int max => stats.Max;

    /// <summary>
    /// True for a cell to leave out. With the filter on and the default limits, only cells of 251
    /// to 400 triangles are marked.
    /// </summary>
    public bool CeilingFilter(int count) => useCeilingFilter && count > filterCeilingThreshold;

    public void DrawMarkers(MarkerPen pen)
    {
        // Without a running match the list is empty: the statistics fall back to their empty
        // values and nothing is drawn.
        List<Cell> cells = SimulationRunner.Default?.Game?.Verified is { } f ? [.. OccupiedCells(f.Map.Geometry)] : [];
        stats = CollisionStats.Of(cells.ConvertAll(cell => cell.Triangles.Length));

        if (highlightAllInRadius)
            HighlightAllColliders(pen, cells);
        else
            CheckTriangleCollisionCells(pen, cells);
    }

    static IEnumerable<Cell> OccupiedCells(StaticGeometry geometry) =>
        from z in Enumerable.Range(0, geometry.Grid.Depth)
        from x in Enumerable.Range(0, geometry.Grid.Width)
        let triangles = geometry.TrianglesIn(x, z).ToArray()
        where triangles.Length > 0
        select new Cell(geometry.Grid.CenterOf(x, z).ToVector3(), triangles);

    static void Outline(MarkerPen pen, Cell cell, Color color)
    {
        foreach (var triangle in cell.Triangles)
            pen.WireTriangle(triangle.A.ToVector3(), triangle.B.ToVector3(), triangle.C.ToVector3(), color);
    }

    void HighlightAllColliders(MarkerPen pen, List<Cell> cells)
    {
        // The distance is to the cell's centre and includes height, so the node's own height
        // narrows the circle of cells that it reaches.
        foreach (var cell in cells.Where(cell => Vector3.Distance(cell.Centre, Node.Position) < highlightRadius))
            Outline(pen, cell, Color.Blue);
    }

    void CheckTriangleCollisionCells(MarkerPen pen, List<Cell> cells)
    {
        foreach (var cell in cells.Where(cell => cell.Triangles.Length > maxTrianglesPerCell && !CeilingFilter(cell.Triangles.Length)))
        {
            pen.WireBox(cell.Centre, new Vector3(1, 10, 1) * CollisionGrid.CellSize, Color.Red);
            pen.Box(cell.Centre, new Vector3(1, 100, 1), Color.Red);
            Outline(pen, cell, Color.Red);
        }
    }

    sealed record Cell(Vector3 Centre, Triangle[] Triangles);
}
