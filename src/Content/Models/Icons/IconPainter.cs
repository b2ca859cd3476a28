namespace Ringfall.Content.Models.Icons;

/// <summary>
/// Paints a model's picture with the game's three bands of light and its ink outline. It works without a GPU and on any thread,
/// so icons can be prepared in the background and exist on the headless host too.
/// </summary>
public static class IconPainter
{
    const float OutlineShare = 0.02f;
    const float InnerOutlineShare = 0.009f;

    /// <summary>A step in depth of more than this share of the picture's side is an edge, and gets a line.</summary>
    const float EdgeShare = 0.045f;

    static readonly Vector3 ToSun = Vector3.Normalize(new(-0.5f, 0.62f, -0.6f));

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
        var raster = new Raster(size);
        var corners = shape.At(reach / 2 - centre.X, reach / 2 - centre.Y).Scaled(raster.Side / reach).Corners;
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            raster.Fill(a.Position, b.Position, c.Position, (a, b, c), ColorAt);
        }

        InkEdges(raster);
        return new Texture(size, size, raster.Shrunk()) { HasMipmaps = true, IsPremultiplied = true };
    }

    static Color32 ColorAt((Corner, Corner, Corner) triangle, Vector3 weights)
    {
        var (a, b, c) = triangle;
        var color = a.Color * weights.X + b.Color * weights.Y + c.Color * weights.Z;
        var normal = a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z;
        return a.Glows ? color : Lit(color, Vector3.Dot(normal, ToSun));
    }

    static Color Lit(Color color, float facing)
    {
        var shade = color * (new Color(0.6f, 0.6f, 0.6f) + color * 0.4f) * new Color(0.67f, 0.7f, 0.82f) + new Color(0.02f, 0.03f, 0.15f);
        return Color.Lerp(shade, color, facing < 0.06f ? 0 : facing < 0.44f ? 0.68f : 1).WithAlpha(1);
    }

    static void InkEdges(Raster raster)
    {
        var (side, depths) = (raster.Side, raster.Depths);
        var step = side * EdgeShare;
        for (var y = 1; y < side - 1; y++)
        {
            for (var x = 1; x < side - 1; x++)
            {
                var at = y * side + x;
                var farthest = MathF.Max(MathF.Max(depths[at - 1], depths[at + 1]), MathF.Max(depths[at - side], depths[at + side]));
                if (farthest > depths[at] + step)
                    InkAround(raster, x, y, depths[at] + step, float.IsInfinity(farthest) ? OutlineShare : InnerOutlineShare);
            }
        }
    }

    static void InkAround(Raster raster, int centreX, int centreY, float behind, float widthShare)
    {
        Color32 ink = Palette.Ink;
        var side = raster.Side;
        var (radius, inner) = ((int)(side * widthShare), side * InnerOutlineShare);
        for (var y = Math.Max(0, centreY - radius); y <= Math.Min(side - 1, centreY + radius); y++)
        {
            for (var x = Math.Max(0, centreX - radius); x <= Math.Min(side - 1, centreX + radius); x++)
            {
                var depth = raster.Depths[y * side + x];
                var reach = float.IsInfinity(depth) ? radius : inner;
                if (depth > behind && (x - centreX) * (x - centreX) + (y - centreY) * (y - centreY) <= reach * reach)
                    raster.Colors[y * side + x] = ink;
            }
        }
    }
}
