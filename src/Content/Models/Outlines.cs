namespace Ringfall.Content.Models;

/// <summary>Flat outlines to extrude, and the geometry that turns one into faces.</summary>
public static class Outlines
{
    /// <summary>A star with one point straight up.</summary>
    public static (float X, float Y)[] Star(float radius, float innerRadius, int points = 5) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Polar(i % 2 == 0 ? radius : innerRadius, 90 + i * 180f / points))];

    /// <summary>A stretch of a circle, with both ends; 0 degrees is +x.</summary>
    public static (float X, float Y)[] Arc(float radius, float fromDegrees, float toDegrees, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => Polar(radius, float.Lerp(fromDegrees, toDegrees, (float)i / steps)))];

    /// <summary>A whole outline from its right half, given from the bottom up.</summary>
    public static (float X, float Y)[] Mirrored(params (float X, float Y)[] half) =>
        [.. half, .. Enumerable.Reverse(half).Where(point => point.X != 0).Select(point => (-point.X, point.Y))];

    public static (float X, float Y)[] Heart(float size) => Mirrored([.. new (float X, float Y)[]
    {
        (0, -0.92f), (0.5f, -0.48f), (0.88f, -0.02f), (1, 0.35f), (0.9f, 0.68f), (0.62f, 0.86f), (0.28f, 0.8f), (0, 0.5f),
    }.Select(point => (point.X * size, point.Y * size))]);

    public static (float X, float Y)[] Plus(float reach, float half) =>
        Mirrored((half, -reach), (half, -half), (reach, -half), (reach, half), (half, half), (half, reach));

    /// <summary>How much each corner of a triangle contributes to a point; all three are positive inside it.</summary>
    internal static Vector3 Weights(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        new Vector3(Cross(b - point, c - point), Cross(c - point, a - point), Cross(a - point, b - point)) / Cross(b - a, c - a);

    internal static Vector2[] Anticlockwise((float X, float Y)[] outline)
    {
        var points = outline.Select(point => new Vector2(point.X, point.Y)).ToArray();
        if (points.Select((point, i) => Cross(point, points[(i + 1) % points.Length])).Sum() < 0)
            Array.Reverse(points);
        return points;
    }

    internal static Vector2[] Inset(Vector2[] points, float distance) => [.. points.Select((point, i) =>
    {
        var before = Vector2.Normalize(point - points[(i + points.Length - 1) % points.Length]);
        var after = Vector2.Normalize(points[(i + 1) % points.Length] - point);
        var mitre = (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 0.3f);
        return point + new Vector2(-mitre.Y, mitre.X) * distance;
    })];

    /// <summary>Cuts an anticlockwise outline, convex or not, into triangles by clipping its ears.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangles(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count >= 3)
        {
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Around(i)));
            yield return Around(tip);
            left.RemoveAt(tip);
        }

        (int A, int B, int C) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) ear)
        {
            var (a, b, c) = (points[ear.A], points[ear.B], points[ear.C]);
            return Cross(b - a, c - b) > 0 && !left.Except([ear.A, ear.B, ear.C]).Select(i => points[i])
                .Any(point => Cross(b - a, point - a) >= 0 && Cross(c - b, point - b) >= 0 && Cross(a - c, point - c) >= 0);
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static (float X, float Y) Polar(float radius, float degrees) =>
        (radius * float.CosPi(degrees / 180), radius * float.SinPi(degrees / 180));
}
