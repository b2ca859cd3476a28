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
        var (width, height) = ((int)area.Width, (int)area.Height);
        var field = new Texture(width, height);
        var near = new List<(Vector2 From, Vector2 To)>(edges.Length);
        var crossing = new List<(Vector2 From, Vector2 To)>(edges.Length);
        for (var row = 0; row < height; row++)
        {
            var y = area.PointAt(new Vector2(0.5f / width, (row + 0.5f) / height)).Y;
            near.Clear();
            crossing.Clear();
            foreach (var edge in edges)
            {
                // An edge farther than the reach gives the same level, fully in or out, as none at all.
                if (MathF.Min(edge.From.Y, edge.To.Y) - reach <= y && y <= MathF.Max(edge.From.Y, edge.To.Y) + reach)
                    near.Add(edge);
                if (edge.From.Y > y != edge.To.Y > y)
                    crossing.Add(edge);
            }

            for (var column = 0; column < width; column++)
            {
                var i = row * width + column;
                var point = area.PointAt(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height));
                var level = 0.5f + SignedDistance(point, reach, near, crossing) / (2 * reach);
                field.Pixels[i] = new Color(level, level, level, level);
            }
        }

        return field;
    }

    static float SignedDistance(Vector2 point, float reach, List<(Vector2 From, Vector2 To)> near, List<(Vector2 From, Vector2 To)> crossing)
    {
        var nearest = float.MaxValue;
        foreach (var (from, to) in near)
        {
            if (point.X < MathF.Min(from.X, to.X) - reach || point.X > MathF.Max(from.X, to.X) + reach)
                continue;

            var along = to - from;
            var offset = point - from;
            var t = Scalar.Clamp01(Vector2.Dot(offset, along) / along.LengthSquared());
            nearest = MathF.Min(nearest, (offset - along * t).LengthSquared());
        }

        var isInside = false;
        foreach (var (from, to) in crossing)
        {
            var along = to - from;
            var offset = point - from;
            if (offset.X < along.X * offset.Y / along.Y)
                isInside = !isInside;
        }

        return isInside ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }

    static (Vector2 From, Vector2 To)[] Flatten(SKPath path)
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
