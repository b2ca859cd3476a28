namespace Ringfall.Engine.Rendering;

/// <summary>An outline is the mesh once more, inside out and swollen along its normals.</summary>
static class OutlineHull
{
    /// <summary>Welds only corners that meet, as it must, or the facets would drift apart as they swell.</summary>
    const float Exact = 0.0005f;

    /// <summary>The mesh's triangles and then those of its hull, so that both take one draw call.</summary>
    public static Mesh AppendTo(Mesh mesh)
    {
        var hull = Of(mesh, Exact);
        return new Mesh(
            [.. mesh.Vertices, .. hull.Vertices], [.. mesh.Indices, .. hull.Indices.Select(index => index + mesh.Vertices.Length)]);
    }

    /// <param name="grain">
    /// Corners within a cell of this size become one. A wide outline hides small detail, and need not pay for it.
    /// </param>
    public static Mesh Of(Mesh mesh, float grain)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        var welds = new Dictionary<(Vector3, byte), int>();

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            if (a.Thin)
                continue;

            var (first, second, third) =
                (Weld(a, b.Position, c.Position), Weld(c, a.Position, b.Position), Weld(b, c.Position, a.Position));
            if (first != second && second != third && third != first)
                indices.AddRange(first, second, third);
        }

        return new Mesh([.. vertices], [.. indices]);

        int Weld(Vertex corner, Vector3 next, Vector3 previous)
        {
            var key = (Vector3.Round(corner.Position / grain), corner.Bone);
            if (!welds.TryGetValue(key, out var index))
            {
                welds[key] = index = vertices.Count;
                vertices.Add(corner with { Normal = default, Hull = byte.MaxValue });
            }

            // Each face counts by its angle at the corner, so that the way a face is cut into triangles makes no difference.
            var (toNext, toPrevious) = ((next - corner.Position).Normalized, (previous - corner.Position).Normalized);
            var weighted = Vector3.Cross(toNext, toPrevious).Normalized * Vector3.Angle(toNext, toPrevious);
            vertices[index] = vertices[index] with { Normal = vertices[index].Normal + weighted };
            return index;
        }
    }
}
