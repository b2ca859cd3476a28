namespace Ringfall.Engine.Rendering;

/// <summary>
/// An outline is the mesh once more, inside out and swollen along its normals. The hull follows the surface in the same buffers, so
/// that both take one draw call.
/// </summary>
static class OutlineHull
{
    const float WeldsPerUnit = 2000;

    /// <summary>The mesh's triangles, then those of its hull. Corners that meet are welded, or facets would drift apart.</summary>
    public static Mesh AppendTo(Mesh mesh)
    {
        var vertices = new List<Vertex>(mesh.Vertices);
        var indices = new List<int>(mesh.Indices);
        var welds = new Dictionary<(Vector3, byte), int>();

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            if (!a.Thin)
                indices.AddRange([Weld(a, b.Position, c.Position), Weld(c, a.Position, b.Position), Weld(b, c.Position, a.Position)]);
        }

        return new Mesh([.. vertices], [.. indices]);

        int Weld(Vertex corner, Vector3 next, Vector3 previous)
        {
            var key = (Vector3.Round(corner.Position * WeldsPerUnit), corner.Bone);
            if (!welds.TryGetValue(key, out var index))
            {
                welds[key] = index = vertices.Count;
                vertices.Add(corner with { Normal = default, Hull = byte.MaxValue });
            }

            // Each face counts by its angle at the corner, so that the way a face is cut into triangles makes no difference.
            var (toNext, toPrevious) = ((next - corner.Position).Normalized, (previous - corner.Position).Normalized);
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toPrevious), -1, 1));
            vertices[index] = vertices[index] with { Normal = vertices[index].Normal + Vector3.Cross(toNext, toPrevious).Normalized * angle };
            return index;
        }
    }
}
