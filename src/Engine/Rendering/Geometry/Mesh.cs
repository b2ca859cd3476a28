namespace Ringfall.Engine.Rendering.Geometry;

/// <summary>Triangles that never change. A triangle a, b, c faces the way that cross(b - a, c - a) points.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    /// <summary>A white unit square in the xy plane, facing a camera that looks along +z.</summary>
    public static Mesh Quad { get; } = new([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]);

    public Vertex[] Vertices { get; } = vertices;
    public int[] Indices { get; } = indices;
    public Bounds Bounds { get; } = Bounds.Around(vertices);
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Tells meshes apart when draws are sorted.</summary>
    internal int Id { get; } = SortIds.Next();

    /// <summary>
    /// Makes now, on the calling thread, the hull that an outlined material draws with the mesh, and its silhouette if asked: made at
    /// the mesh's first draw, they would stall that frame and be left for a collection in the fight to move.
    /// </summary>
    public void MakeOutlinesAhead(bool silhouette)
    {
        _ = OutlineHull.Outlined(this);
        if (silhouette)
            _ = OutlineHull.Silhouette(this);
    }

    /// <summary>Joins placed meshes into one.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        var joined = new MeshStream();
        foreach (var (mesh, placement) in parts)
            joined.Add(mesh, placement, Color.White);

        return joined.ToMesh();
    }

    static Vertex Corner(float u, float v) => new(new(u - 0.5f, v - 0.5f, 0), -Vector3.UnitZ, Color.White) { UV = new(u, v) };
}
