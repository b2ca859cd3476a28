namespace Ringfall.Content.Models;

/// <summary>A square picture with a depth for each pixel, into which triangles are drawn without a GPU.</summary>
sealed class Raster
{
    /// <summary>It is drawn this many times too large, and then shrunk, for smooth edges.</summary>
    const int Oversampling = 2;

    /// <param name="size">The side of the finished picture.</param>
    public Raster(int size)
    {
        Side = size * Oversampling;
        Colors = new Color32[Side * Side];
        Depths = new float[Side * Side];
        Array.Fill(Depths, float.PositiveInfinity);
    }

    public int Side { get; }
    public Color32[] Colors { get; }
    public float[] Depths { get; }

    /// <summary>Fills a clockwise triangle, wherever it is the nearest so far. Corners are in pixels, with their depth in z.</summary>
    /// <param name="colorAt">Takes <paramref name="surface"/> and the three corners' shares in a pixel.</param>
    public void Fill<T>(Vector3 a, Vector3 b, Vector3 c, T surface, Func<T, Vector3, Color32> colorAt)
    {
        if (Vector3.Cross(b - a, c - a).Z >= 0)
            return;

        var min = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(Side - 1));
        var (pointA, pointB, pointC, depths) = (a.XY, b.XY, c.XY, new Vector3(a.Z, b.Z, c.Z));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var weights = Outlines.Weights(new Vector2(x + 0.5f, y + 0.5f), pointA, pointB, pointC);
                var (at, depth) = (y * Side + x, Vector3.Dot(weights, depths));
                if (weights is { X: >= 0, Y: >= 0, Z: >= 0 } && depth < Depths[at])
                    (Colors[at], Depths[at]) = (colorAt(surface, weights), depth);
            }
        }
    }

    /// <summary>The pixels of the finished picture.</summary>
    public Color32[] Shrunk()
    {
        var size = Side / Oversampling;
        var pixels = new Color32[size * size];
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
                pixels[y * size + x] = AverageFrom((y * Side + x) * Oversampling);
        });
        return pixels;
    }

    Color AverageFrom(int first)
    {
        var sum = Color.Clear;
        for (var sample = 0; sample < Oversampling * Oversampling; sample++)
            sum += Colors[first + sample / Oversampling * Side + sample % Oversampling];

        return sum * (1f / (Oversampling * Oversampling));
    }
}
