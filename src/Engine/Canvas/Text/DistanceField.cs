using SkiaSharp;

namespace Ringfall.Engine.Canvas.Text;

/// <summary>Turns an outline into a picture of distances: a half on the edge, more inside, less outside.</summary>
/// <remarks>
/// The edges are kept in arrays and walked by index: a list of tuples of the base library's own types is code that the build cannot
/// compile ahead, and the first screen's letters would be measured with the runtime's quick first compilation of its enumerator.
/// </remarks>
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
        var near = new Edges(edges.Length);
        var crossing = new Edges(edges.Length);
        for (var row = 0; row < height; row++)
        {
            var y = area.PointAt(new Vector2(0.5f / width, (row + 0.5f) / height)).Y;
            near.Count = 0;
            crossing.Count = 0;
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

    static float SignedDistance(Vector2 point, float reach, Edges near, Edges crossing)
    {
        var nearest = float.MaxValue;
        for (var k = 0; k < near.Count; k++)
        {
            var (from, to) = near.All[k];
            if (point.X < MathF.Min(from.X, to.X) - reach || point.X > MathF.Max(from.X, to.X) + reach)
                continue;

            var along = to - from;
            var offset = point - from;
            var t = Scalar.Clamp01(Vector2.Dot(offset, along) / along.LengthSquared());
            nearest = MathF.Min(nearest, (offset - along * t).LengthSquared());
        }

        var isInside = false;
        for (var k = 0; k < crossing.Count; k++)
        {
            var (from, to) = crossing.All[k];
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

    /// <summary>The first <see cref="Count"/> edges of an array that holds them all.</summary>
    sealed class Edges(int capacity)
    {
        public readonly (Vector2 From, Vector2 To)[] All = new (Vector2, Vector2)[capacity];
        public int Count;

        public void Add((Vector2 From, Vector2 To) edge) => All[Count++] = edge;
    }

    static Vector2 Bezier(ReadOnlySpan<SKPoint> points, float t) => points.Length == 1
        ? new Vector2(points[0].X, points[0].Y)
        : Bezier(points[..^1], t) * (1 - t) + Bezier(points[1..], t) * t;
}
