namespace Ringfall.Content.Models.Icons;

/// <summary>
/// Paints a model's picture with the game's three bands of light and its ink outline. It works without a GPU and on any thread,
/// so icons can be prepared in the background and exist on the headless host too.
/// </summary>
public sealed class IconPainter
{
    const int Oversampling = 2;
    const float OutlineShare = 0.02f;
    const float InnerOutlineShare = 0.009f;

    /// <summary>A step in depth of more than this share of the picture's side is an edge, and gets a line.</summary>
    const float EdgeShare = 0.045f;

    static readonly Vector3 ToSun = Vector3.Normalize(new(-0.5f, 0.62f, -0.6f));

    readonly int side;
    readonly Color32[] colors;
    readonly float[] depths;

    IconPainter(int side)
    {
        this.side = side;
        colors = new Color32[side * side];
        depths = new float[side * side];
        Array.Fill(depths, float.PositiveInfinity);
    }

    /// <summary>The whole shape, as large as fits, seen along +z.</summary>
    public static Texture Paint(Shape shape, int size)
    {
        var (min, max) = shape.Extent;
        var reach = MathF.Max(max.X - min.X, max.Y - min.Y) / (1 - 3 * OutlineShare);
        return Paint(shape, size, ((min + max) / 2).XY, reach);
    }

    /// <summary>A square of the shape's xy plane, seen along +z.</summary>
    public static Texture Paint(Shape shape, int size, Vector2 centre, float reach)
    {
        var painter = new IconPainter(size * Oversampling);
        var corners = shape.At(reach / 2 - centre.X, reach / 2 - centre.Y).Scaled(painter.side / reach).Corners;
        for (var i = 0; i < corners.Length; i += 3)
            painter.Fill(corners[i], corners[i + 1], corners[i + 2]);
        painter.InkEdges();
        return new Texture(size, size, painter.Reduced(size)) { HasMipmaps = true, IsPremultiplied = true };
    }

    void Fill(in Corner a, in Corner b, in Corner c)
    {
        if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Z >= 0)
            return;

        var min = Vector3.Max(Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position)), new Vector3(side - 1));
        var depth = new Vector3(a.Position.Z, b.Position.Z, c.Position.Z);
        var light = new Vector3(Vector3.Dot(a.Normal, ToSun), Vector3.Dot(b.Normal, ToSun), Vector3.Dot(c.Normal, ToSun));
        var (pointA, pointB, pointC) = (a.Position.XY, b.Position.XY, c.Position.XY);
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var weights = Outlines.Weights(new Vector2(x + 0.5f, y + 0.5f), pointA, pointB, pointC);
                var z = Vector3.Dot(weights, depth);
                if (weights is not { X: >= 0, Y: >= 0, Z: >= 0 } || z >= depths[y * side + x])
                    continue;

                var color = a.Color * weights.X + b.Color * weights.Y + c.Color * weights.Z;
                depths[y * side + x] = z;
                colors[y * side + x] = a.Glows ? color : Lit(color, Vector3.Dot(weights, light));
            }
        }
    }

    static Color Lit(Color color, float facing)
    {
        var shade = color * (new Color(0.6f, 0.6f, 0.6f) + color * 0.4f) * new Color(0.67f, 0.7f, 0.82f) + new Color(0.02f, 0.03f, 0.15f);
        return Color.Lerp(shade, color, facing < 0.06f ? 0 : facing < 0.44f ? 0.68f : 1).WithAlpha(1);
    }

    void InkEdges()
    {
        var step = side * EdgeShare;
        for (var y = 1; y < side - 1; y++)
        {
            for (var x = 1; x < side - 1; x++)
            {
                var at = y * side + x;
                var farthest = MathF.Max(MathF.Max(depths[at - 1], depths[at + 1]), MathF.Max(depths[at - side], depths[at + side]));
                if (farthest > depths[at] + step)
                    InkAround(x, y, depths[at] + step, float.IsInfinity(farthest) ? OutlineShare : InnerOutlineShare);
            }
        }
    }

    void InkAround(int centreX, int centreY, float behind, float widthShare)
    {
        Color32 ink = Palette.Ink;
        var (radius, inner) = ((int)(side * widthShare), side * InnerOutlineShare);
        for (var y = Math.Max(0, centreY - radius); y <= Math.Min(side - 1, centreY + radius); y++)
        {
            for (var x = Math.Max(0, centreX - radius); x <= Math.Min(side - 1, centreX + radius); x++)
            {
                var depth = depths[y * side + x];
                var reach = float.IsInfinity(depth) ? radius : inner;
                if (depth > behind && (x - centreX) * (x - centreX) + (y - centreY) * (y - centreY) <= reach * reach)
                    colors[y * side + x] = ink;
            }
        }
    }

    Color32[] Reduced(int size)
    {
        var pixels = new Color32[size * size];
        for (var i = 0; i < pixels.Length; i++)
        {
            var sum = Color.Clear;
            var first = i / size * Oversampling * side + i % size * Oversampling;
            for (var sample = 0; sample < Oversampling * Oversampling; sample++)
                sum += colors[first + sample / Oversampling * side + sample % Oversampling];
            pixels[i] = sum * (1f / (Oversampling * Oversampling));
        }

        return pixels;
    }
}
