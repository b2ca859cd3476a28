using System.Runtime.CompilerServices;

namespace Ringfall.Engine.Rendering.Geometry;

/// <summary>An outline is the mesh once more, inside out and swollen along its normals.</summary>
static class OutlineHull
{
    // Corners within a cell of such a size become one. Even a fine hull is welded, or its facets would drift apart as they swell.
    const float FineGrain = 0.0005f;
    const float RoughGrain = 0.09f;

    static readonly ConditionalWeakTable<Mesh, Mesh> OutlinedMeshes = [];
    static readonly ConditionalWeakTable<Mesh, Mesh> Silhouettes = [];

    /// <summary>The mesh's triangles and then those of its hull, so that both take one draw call.</summary>
    public static Mesh Outlined(Mesh mesh) => OutlinedMeshes.GetOrAdd(mesh, WithHull);

    /// <summary>A hull alone. It is drawn so wide that it need not follow small detail.</summary>
    public static Mesh Silhouette(Mesh mesh) => Silhouettes.GetOrAdd(mesh, HullOf, RoughGrain);

    static Mesh WithHull(Mesh mesh)
    {
        var hull = HullOf(mesh, FineGrain);
        var (ownVertices, ownIndices) = (mesh.Vertices.Length, mesh.Indices.Length);
        var vertices = new Vertex[ownVertices + hull.Vertices.Length];
        mesh.Vertices.CopyTo(vertices, 0);
        hull.Vertices.CopyTo(vertices, ownVertices);

        var indices = new int[ownIndices + hull.Indices.Length];
        mesh.Indices.CopyTo(indices, 0);
        for (var i = 0; i < hull.Indices.Length; i++)
            indices[ownIndices + i] = hull.Indices[i] + ownVertices;

        return new Mesh(vertices, indices);
    }

    static Mesh HullOf(Mesh mesh, float grain)
    {
        // Sized for the mesh at once: grown as they fill, they made several times the hull's size for the collector.
        var vertices = new List<Vertex>(mesh.Vertices.Length);
        var indices = new List<int>(mesh.Indices.Length);
        var welds = new Dictionary<(Vector3, byte), int>(mesh.Vertices.Length);

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            if (a.Thin)
                continue;

            var (first, second, third) = (Weld(a, b, c), Weld(c, a, b), Weld(b, c, a));
            if (first != second && second != third && third != first)
                indices.AddRange(first, second, third);
        }

        return new Mesh(vertices.ToArray(), indices.ToArray());

        int Weld(Vertex corner, Vertex next, Vertex previous)
        {
            var key = (Vector3.Round(corner.Position / grain), corner.Bone);
            if (!welds.TryGetValue(key, out var index))
            {
                welds[key] = index = vertices.Count;
                vertices.Add(corner with { Normal = default, Hull = byte.MaxValue });
            }

            // Each face counts by its angle at the corner, so that the way a face is cut into triangles makes no difference.
            var (toNext, toPrevious) = ((next.Position - corner.Position).Normalized, (previous.Position - corner.Position).Normalized);
            var weighted = Vector3.Cross(toNext, toPrevious).Normalized * Vector3.Angle(toNext, toPrevious);
            vertices[index] = vertices[index] with { Normal = vertices[index].Normal + weighted };
            return index;
        }
    }
}
