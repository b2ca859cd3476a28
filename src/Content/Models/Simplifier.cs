namespace Ringfall.Content.Models;

/// <summary>Takes from a model the triangles that nobody would miss.</summary>
static class Simplifier
{
    const float SteepestSeen = -0.7f;

    /// <summary>The match's camera always looks down, so it never sees what faces the ground.</summary>
    public static Shape WithoutUnderside(this Shape shape) =>
        new([.. shape.Corners.ToArray().Chunk(3).Where(t => FaceNormal(t).Y > SteepestSeen).SelectMany(triangle => triangle)]);

    /// <summary>The version for the distance, in which corners that lie close together are merged.</summary>
    public static Shape Simplified(this Shape shape, float grain)
    {
        (float, float, float) Cell(Vector3 p) => (MathF.Round(p.X / grain), MathF.Round(p.Y / grain), MathF.Round(p.Z / grain));

        var merged = shape.Corners.ToArray()
            .GroupBy(corner => Cell(corner.Position), corner => corner.Position)
            .ToDictionary(cell => cell.Key, cell => cell.Aggregate((a, b) => a + b) / cell.Count());

        // Of the triangles that fall on one another, the last is kept: details are modelled after what they lie on.
        var triangles = shape.Corners.ToArray().Chunk(3)
            .Select(triangle => Array.ConvertAll(triangle, corner => corner with { Position = merged[Cell(corner.Position)] }))
            .Where(t => t[0].Position != t[1].Position && t[1].Position != t[2].Position && t[2].Position != t[0].Position)
            .Reverse()
            .DistinctBy(t => (t[0].Position + t[1].Position + t[2].Position, t[0].Normal.Y + t[0].Normal.Z > 0));
        return new Shape([.. triangles.SelectMany(triangle => triangle)]);
    }

    static Vector3 FaceNormal(Corner[] t) => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Normalized;
}
