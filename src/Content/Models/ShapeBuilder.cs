namespace Ringfall.Content.Models;

/// <summary>Collects faceted triangles one by one, for shapes that no primitive gives. Triangles without area are dropped.</summary>
public sealed class ShapeBuilder
{
    const float SmallestAreaSquared = 1e-14f;

    readonly List<Corner> corners = [];

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var area = Vector3.Cross(b - a, c - a);
        if (area.LengthSquared() < SmallestAreaSquared)
            return;

        var normal = Vector3.Normalize(area);
        corners.AddRange(new Corner(a, normal, color), new Corner(b, normal, color), new Corner(c, normal, color));
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>Joins closed loops of equally many points, each to the next, into a skin.</summary>
    public void Loft(IReadOnlyList<Vector3[]> loops, Stripes stripes)
    {
        for (var row = 0; row + 1 < loops.Count; row++)
        {
            var (lower, upper) = (loops[row], loops[row + 1]);
            for (var side = 0; side < lower.Length; side++)
            {
                var next = (side + 1) % lower.Length;
                Quad(lower[side], lower[next], upper[next], upper[side], stripes.At(side, row));
            }
        }
    }

    public Shape Build() => new([.. corners]);
}
