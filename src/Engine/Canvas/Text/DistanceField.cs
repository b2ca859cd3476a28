using SkiaSharp;

namespace Ringfall.Engine.Canvas.Text;

/// <summary>Turns an outline into a picture of distances: a half on the edge, more inside, less outside.</summary>
static class DistanceField
{
    const int StepsPerCurve = 5;

    public static Texture Of(SKPath outline, Rect area, float reach)
    {
        // Overlapping strokes would leave edges inside the letter.
        using var merged = outline.Simplify();
        var edges = Flatten(merged ?? outline);
        return Texture.Paint((int)area.Width, (int)area.Height, fraction =>
        {
            var level = 0.5f + SignedDistance(area.PointAt(fraction), edges) / (2 * reach);
            return new Color(level, level, level, level);
        });
    }

    static float SignedDistance(Vector2 point, (Vector2 From, Vector2 To)[] edges)
    {
        var nearest = float.MaxValue;
        var isInside = false;
        foreach (var (from, to) in edges)
        {
            var along = to - from;
            var offset = point - from;
            var t = Scalar.Clamp01(Vector2.Dot(offset, along) / along.LengthSquared());
            nearest = MathF.Min(nearest, (offset - along * t).LengthSquared());
            if (from.Y > point.Y != to.Y > point.Y && offset.X < along.X * offset.Y / along.Y)
                isInside = !isInside;
        }

        return isInside ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }

    static (Vector2, Vector2)[] Flatten(SKPath path)
    {
        var edges = new List<(Vector2 From, Vector2 To)>();
        var points = new SKPoint[4];
        using var iterator = path.CreateIterator(forceClose: true);
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            var degree = verb switch { SKPathVerb.Line => 1, SKPathVerb.Quad or SKPathVerb.Conic => 2, SKPathVerb.Cubic => 3, _ => 0 };
            var steps = degree > 1 ? StepsPerCurve : degree;
            for (var step = 0f; step < steps; step++)
                edges.Add((Bezier(points.AsSpan(0, degree + 1), step / steps), Bezier(points.AsSpan(0, degree + 1), (step + 1) / steps)));
        }

        return [.. edges.Where(edge => edge.From != edge.To)];
    }

    static Vector2 Bezier(ReadOnlySpan<SKPoint> points, float t) => points.Length == 1
        ? new Vector2(points[0].X, points[0].Y)
        : Bezier(points[..^1], t) * (1 - t) + Bezier(points[1..], t) * t;
}
