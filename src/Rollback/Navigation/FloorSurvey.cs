/*
 * Turns static geometry into one height and one walkable flag per cell, all within the
 * constructor. Floors are laid first, the highest surface winning in each cell and leaving its
 * slope there. MarkEvenGround then compares inner cells with their four neighbours, so it needs
 * the heights to be final. Obstacles come last, since they only clear flags that MarkEvenGround
 * has set.
 */
using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Navigation;

/// <summary>
/// Samples static geometry at the centre of each cell: how high the topmost floor is, and whether an agent can stand on it.
/// </summary>
sealed class FloorSurvey
{
    readonly StaticGeometry geometry;
    readonly NavMeshSettings settings;
    readonly Fixed[] slopes;

    public FloorSurvey(StaticGeometry geometry, NavMeshSettings settings)
    {
        this.geometry = geometry;
        this.settings = settings;
        Grid = FloorGrid.Covering(FloorBounds());
        Heights = new Fixed[Grid.Count];
        IsWalkable = new bool[Grid.Count];
        slopes = new Fixed[Grid.Count];

        // Lies below MinHeight, so a cell that no floor reaches fails the height test in
        // MarkEvenGround.
        Array.Fill(Heights, settings.MinHeight - 1);
        foreach (ref readonly var piece in geometry.Pieces)
        {
            if (!IsFloor(piece))
                continue;

            if (piece.IsTriangle)
                LayTriangle(geometry.TriangleOf(piece), piece.Bounds);
            else
                LaySolid(geometry.SolidOf(piece), piece.Bounds);
        }

        MarkEvenGround();
        foreach (ref readonly var piece in geometry.Pieces)
        {
            if (RoleOf(piece) != NavigationRole.Obstacle)
                continue;

            if (piece.IsTriangle)
                KeepClearOf(geometry.TriangleOf(piece), piece.Bounds);
            else
                KeepClearOf(geometry.SolidOf(piece), piece.Bounds);
        }
    }

    public FloorGrid Grid { get; }
    public Fixed[] Heights { get; }
    public bool[] IsWalkable { get; }

    NavigationRole RoleOf(in StaticPiece piece) => geometry.Colliders[piece.Collider].Navigation;

    bool IsFloor(in StaticPiece piece) => piece.Bounds.Max.Y >= settings.MinHeight && RoleOf(piece) == NavigationRole.Floor;

    Bounds FloorBounds()
    {
        Bounds? bounds = null;
        foreach (ref readonly var piece in geometry.Pieces)
        {
            if (IsFloor(piece))
                bounds = bounds?.Including(piece.Bounds) ?? piece.Bounds;
        }

        // Without a floor the default bounds give a grid of one cell, which stays unwalkable.
        return bounds ?? default;
    }

    [MethodImpl(Jit.AtOnce)]
    void LayTriangle(in Triangle triangle, in Bounds bounds)
    {
        // An upright triangle covers no ground, and its gradient would divide by zero.
        if (triangle.Normal.Y == 0)
            return;

        // Swapping two corners for one facing lets the same turn tests serve both. The first
        // corner stays A, from which the height is measured.
        var (a, b, c) = triangle.Normal.Y < 0
            ? (triangle.A.XZ, triangle.B.XZ, triangle.C.XZ)
            : (triangle.A.XZ, triangle.C.XZ, triangle.B.XZ);
        // The plane's rise per unit of X and Z: a normal of (-0.6, 0.8, 0) gives (0.75, 0), so a
        // point 2 to the right of A is 1.5 higher.
        var gradient = -triangle.Normal.XZ / triangle.Normal.Y;
        var slope = gradient.Magnitude;
        var cells = Grid.CellsUnder(bounds);
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
        {
            for (var x = cells.MinX; x <= cells.MaxX; x++)
            {
                var point = Grid.CenterOf(x, z);
                if (IsLeftOf(point, a, b) && IsLeftOf(point, b, c) && IsLeftOf(point, c, a))
                    Raise(Grid.Index(x, z), triangle.A.Y + FixedVector2.Dot(point - a, gradient), slope);
            }
        }
    }

    // Exact, so that a point on the edge between two triangles belongs to both.
    static bool IsLeftOf(FixedVector2 point, FixedVector2 from, FixedVector2 to) => FixedVector2.Turn(from, to, point) >= 0;

    void LaySolid(in Solid solid, in Bounds bounds)
    {
        var top = bounds.Max.Y + 1;
        var cells = Grid.CellsUnder(bounds);
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
        {
            for (var x = cells.MinX; x <= cells.MaxX; x++)
            {
                // Starts a unit above the piece and reaches down to its bottom, so the first hit
                // is the upper surface.
                var plumb = new Ray(Grid.CenterOf(x, z).XOZ with { Y = top }, FixedVector3.Down, top - bounds.Min.Y);
                if (solid.Cast(plumb, out var contact))
                    Raise(Grid.Index(x, z), contact.Point.Y, contact.Normal.XZ.Magnitude / contact.Normal.Y);
            }
        }
    }

    void Raise(int cell, Fixed height, Fixed slope)
    {
        // On a tie the first piece laid keeps the cell, and with it its slope.
        if (height <= Heights[cell])
            return;

        Heights[cell] = height;
        slopes[cell] = slope;
    }

    [MethodImpl(Jit.AtOnce)]
    void MarkEvenGround()
    {
        // The border cells are left out because they lack a neighbour; they stay unwalkable, which
        // NavMeshBuilder relies on.
        for (var z = 1; z < Grid.Depth - 1; z++)
        {
            for (var x = 1; x < Grid.Width - 1; x++)
            {
                var cell = Grid.Index(x, z);
                IsWalkable[cell] = Heights[cell] >= settings.MinHeight && slopes[cell] <= settings.MaxSlope &&
                                   IsEven(cell, cell - 1) && IsEven(cell, cell + 1) &&
                                   IsEven(cell, cell - Grid.Width) && IsEven(cell, cell + Grid.Width);
            }
        }
    }

    /// <summary>Whether two neighbours differ by no more than their slopes explain, plus a step.</summary>
    [MethodImpl(Jit.AtOnce)]
    bool IsEven(int cell, int neighbour)
    {
        // Capped, so that a cliff's own steepness does not excuse its drop. With the default
        // settings the limit runs from 0.12 on flat ground to 0.84 * 0.5 + 0.12 = 0.54.
        var slope = FixedMath.Min(FixedMath.Max(slopes[cell], slopes[neighbour]), settings.MaxSlope);
        return FixedMath.Abs(Heights[cell] - Heights[neighbour]) <= slope * FloorGrid.CellSize + settings.MaxStep;
    }

    void KeepClearOf<T>(T obstacle, in Bounds bounds) where T : struct, IConvex
    {
        // Lifts the centre of a ball of radius Clearance until its underside is MaxStep above the
        // floor, so obstacles no higher than a step do not block: by default the centre is 0.87
        // up.
        var bodyHeight = settings.Clearance + settings.MaxStep;
        var cells = Grid.CellsUnder(bounds.Grown(settings.Clearance));
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
        {
            for (var x = cells.MinX; x <= cells.MaxX; x++)
            {
                var cell = Grid.Index(x, z);
                var body = Grid.CenterOf(x, z).XOZ with { Y = Heights[cell] + bodyHeight };
                if (IsWalkable[cell] && obstacle.Closest(body).Distance < settings.Clearance)
                    IsWalkable[cell] = false;
            }
        }
    }
}
