/*
 * Collects vertices and indices in two lists, where each three indices name a triangle's corners.
 * Every method that adds offsets its indices by the vertices already held, so pieces can follow in
 * any order. The spans show the lists in place, while ToMesh copies them.
 */
using System.Runtime.InteropServices;

namespace Ringfall.Engine.Rendering.Geometry;

/// <summary>Triangles gathered piece by piece; particles, lines and sprites refill one in every frame.</summary>
public sealed class MeshStream
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    /// <summary>
    /// Looks into the list's own array, so don't hold it across an addition, which may move the
    /// list to a larger one.
    /// </summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public Mesh ToMesh() => new([.. vertices], [.. indices]);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Adds a rectangle that reaches <paramref name="right"/> and <paramref name="up"/> from its centre, both ways.</summary>
    public void AddQuad(Vector3 centre, Vector3 right, Vector3 up, Rect uv, Color32 color, byte glow = 0)
    {
        var corner = new Vertex(centre, Vector3.UnitY, color) { Glow = glow };
        AddQuad(
            corner with { Position = centre - right - up, UV = uv.Min },
            corner with { Position = centre - right + up, UV = new(uv.Min.X, uv.Max.Y) },
            corner with { Position = centre + right + up, UV = uv.Max },
            corner with { Position = centre + right - up, UV = new(uv.Max.X, uv.Min.Y) });
    }

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        // With 8 vertices held, the triangles are 8, 9, 10 and 8, 10, 11, sharing the diagonal
        // from a to c.
        var first = vertices.Count;
        vertices.AddRange(a, b, c, d);
        indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    public void Add(Mesh mesh, in Matrix4x4 placement, Color tint)
    {
        // Indices go first, while the vertex count is still the offset of this mesh's first
        // vertex.
        foreach (var index in mesh.Indices)
            indices.Add(vertices.Count + index);

        foreach (var vertex in mesh.Vertices)
        {
            vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Normal = Vector3.TransformNormal(vertex.Normal, placement).Normalized,
                Color = (Color)vertex.Color * tint,
            });
        }
    }
}
