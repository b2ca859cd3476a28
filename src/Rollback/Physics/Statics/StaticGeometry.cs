namespace Ringfall.Rollback.Physics.Statics;

/// <summary>A map's static colliders, prepared for queries. It never changes, so any number of matches and threads may share it.</summary>
public sealed class StaticGeometry
{
    readonly StaticPiece[] pieces;
    readonly Solid[] solids;
    readonly Triangle[] triangles;

    /// <param name="colliders">Each is known from now on by its index in this list.</param>
    public StaticGeometry(IEnumerable<StaticCollider> colliders)
    {
        Colliders = [.. colliders];
        solids = new Solid[Colliders.Count];
        triangles = new Triangle[Colliders.Sum(collider => collider.Mesh?.Indices.Count / 3 ?? 0)];
        pieces = [.. SplitIntoPieces()];
        Grid = new CollisionGrid(pieces);
    }

    public IReadOnlyList<StaticCollider> Colliders { get; }
    public CollisionGrid Grid { get; }

    /// <summary>Queries of the untouched map, outside any match.</summary>
    public PhysicsQueries Queries => new(this, frame: null);

    internal ReadOnlySpan<StaticPiece> Pieces => pieces;

    /// <summary>The mesh triangles that may touch a cell of the <see cref="Grid"/>.</summary>
    public IEnumerable<Triangle> TrianglesIn(int x, int z) =>
        Grid.PiecesIn(x, x, z).ToArray().Where(index => pieces[index].IsTriangle).Select(index => triangles[pieces[index].Slot]);

    internal ref Solid SolidOf(in StaticPiece piece) => ref solids[piece.Slot];
    internal ref Triangle TriangleOf(in StaticPiece piece) => ref triangles[piece.Slot];

    List<StaticPiece> SplitIntoPieces()
    {
        var split = new List<StaticPiece>(solids.Length + triangles.Length);
        var triangleCount = 0;
        for (var index = 0; index < Colliders.Count; index++)
        {
            var collider = Colliders[index];
            var piece = new StaticPiece { Collider = index, IsTrigger = collider.IsTrigger, Layer = collider.Layer };
            if (collider.Mesh is not { } mesh)
            {
                solids[index] = new Solid(collider.Shape, collider.Position, collider.Rotation);
                split.Add(piece with { Bounds = solids[index].Bounds, Slot = index });
                continue;
            }

            var corners = mesh.Vertices.Select(vertex => collider.Position + collider.Rotation * vertex).ToArray();
            for (var first = 0; first + 2 < mesh.Indices.Count; first += 3)
            {
                var triangle = new Triangle(corners[mesh.Indices[first]], corners[mesh.Indices[first + 1]],
                    corners[mesh.Indices[first + 2]]);
                if (triangle.Normal == FixedVector3.Zero)
                    continue;

                split.Add(piece with { Bounds = triangle.Bounds, Slot = triangleCount, IsTriangle = true });
                triangles[triangleCount++] = triangle;
            }
        }

        return split;
    }
}
