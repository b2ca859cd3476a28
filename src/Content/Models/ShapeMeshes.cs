/*
 * Converts a shape's corner list into an indexed mesh, keeping the corner order and so each
 * triangle's winding. ToMesh numbers distinct corners as they first appear, and VertexOf packs
 * each one for drawing.
 */
namespace Ringfall.Content.Models;

/// <summary>Turns finished shapes into what the renderer draws.</summary>
public static class ShapeMeshes
{
    /// <summary>Corners that are alike become one vertex.</summary>
    public static Mesh ToMesh(this Shape shape)
    {
        var numbers = new Dictionary<Corner, int>();
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        foreach (var corner in shape.Corners)
        {
            // The count before adding is the new vertex's index. Corners that share a position but
            // differ in normal or colour stay separate, which preserves hard edges.
            if (numbers.TryAdd(corner, vertices.Count))
                vertices.Add(VertexOf(corner));

            indices.Add(numbers[corner]);
        }

        return new Mesh([.. vertices], [.. indices]);
    }

    static Vertex VertexOf(Corner corner) => new(corner.Position, corner.Normal, corner.Color)
    {
        UV = corner.UV,
        Bone = corner.Bone,
        Glow = corner.Glows ? byte.MaxValue : byte.MinValue,
        Paint = corner.TakesPaint ? byte.MaxValue : byte.MinValue,
        Sway = (byte)(Scalar.Clamp01(corner.Sway) * byte.MaxValue),
        Thin = corner.Thin,
    };
}
