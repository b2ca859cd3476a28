/*
 * Covers the walkable cells of a FloorSurvey with rectangles, then links and groups them.
 * CoverFloor scans row by row and grows a polygon from each cell that is still free, claiming its
 * cells in polygonOfCell, which later growth and linking read. NumberIslands runs afterwards
 * because it follows the finished links.
 */
using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Navigation;

/// <summary>Builds a navigation mesh from static geometry by covering its walkable cells with as few rectangles as it easily can.</summary>
public sealed class NavMeshBuilder
{
    /// <summary>In cells. Long polygons would make the search's estimates of a path's length poor.</summary>
    const int MaxSide = 24;

    readonly FloorSurvey survey;
    readonly FloorGrid grid;
    readonly NavPolygon?[] polygonOfCell;
    readonly List<NavPolygon> polygons = [];

    NavMeshBuilder(FloorSurvey survey)
    {
        this.survey = survey;
        grid = survey.Grid;
        polygonOfCell = new NavPolygon?[grid.Count];
    }

    public static NavMesh Build(string name, StaticGeometry geometry, NavMeshSettings settings)
    {
        var builder = new NavMeshBuilder(new FloorSurvey(geometry, settings));
        builder.CoverFloor();
        builder.NumberIslands();
        return new NavMesh(name, builder.grid, builder.survey.Heights, builder.polygonOfCell, builder.polygons);
    }

    [MethodImpl(Jit.AtOnce)]
    void CoverFloor()
    {
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                if (IsFree(grid.Index(x, z)))
                    AddPolygon(GrowFrom(x, z));
            }
        }
    }

    // Growth always ends within the grid, whose outermost cells are never walkable.
    CellRange GrowFrom(int x, int z)
    {
        var cells = new CellRange(x, z, x, z);
        // Each round adds at most one column and one row, which keeps the sides within 24 cells.
        // Free ground 3 wide and 5 deep grows from 1 x 1 through 2 x 2, 3 x 3 and 3 x 4 to 3 x 5.
        for (var side = 1; side < MaxSide; side++)
        {
            if (AreFree(cells with { MinX = cells.MaxX + 1, MaxX = cells.MaxX + 1 }))
                cells = cells with { MaxX = cells.MaxX + 1 };
            if (AreFree(cells with { MinZ = cells.MaxZ + 1, MaxZ = cells.MaxZ + 1 }))
                cells = cells with { MaxZ = cells.MaxZ + 1 };
        }

        return cells;
    }

    bool IsFree(int cell) => survey.IsWalkable[cell] && polygonOfCell[cell] is null;

    [MethodImpl(Jit.AtOnce)]
    bool AreFree(CellRange cells)
    {
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
        {
            for (var x = cells.MinX; x <= cells.MaxX; x++)
            {
                if (!IsFree(grid.Index(x, z)))
                    return false;
            }
        }

        return true;
    }

    void AddPolygon(CellRange cells)
    {
        // The far corner is the near corner of the cell beyond, so Max lies just outside the
        // polygon's cells.
        var polygon = new NavPolygon(polygons.Count, grid.CornerOf(cells.MinX, cells.MinZ), grid.CornerOf(cells.MaxX + 1, cells.MaxZ + 1));
        polygons.Add(polygon);
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
        {
            Array.Fill(polygonOfCell, polygon, grid.Index(cells.MinX, z), cells.MaxX - cells.MinX + 1);
            // Cells beside the border that are not yet claimed link nothing; the polygon that
            // claims them later makes the link.
            Link(polygon, cells.MinX - 1, z);
            Link(polygon, cells.MaxX + 1, z);
        }

        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            Link(polygon, x, cells.MinZ - 1);
            Link(polygon, x, cells.MaxZ + 1);
        }
    }

    void Link(NavPolygon polygon, int x, int z)
    {
        // Two polygons can meet along many cells, yet list each other once.
        if (polygonOfCell[grid.Index(x, z)] is not { } neighbour || polygon.Neighbours.Contains(neighbour))
            return;

        polygon.Neighbours.Add(neighbour);
        neighbour.Neighbours.Add(polygon);
    }

    void NumberIslands()
    {
        var pending = new Stack<NavPolygon>();
        foreach (var seed in polygons)
        {
            // A seed that an earlier flood reached is popped and skipped, so an island takes the
            // lowest index among its polygons.
            pending.Push(seed);
            while (pending.TryPop(out var polygon))
            {
                if (polygon.Island >= 0)
                    continue;

                polygon.Island = seed.Index;
                polygon.Neighbours.ForEach(pending.Push);
            }
        }
    }
}
