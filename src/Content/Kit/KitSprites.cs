/*
 * Paints the kit's shared sprites in code, once each, when the class is first used. The float
 * rings come from FloatRing, the bar's inside from PaintBarFill, and the night pattern from
 * NightAt, which is asked for a colour at each point of a repeating texture. The rest are drawn by
 * short inline painters. Sizes inside a painter are in the units of its own canvas, so a change of
 * canvas size must be carried through them.
 */
using SkiaSharp;

namespace Ringfall.Content.Kit;

/// <summary>The kit's painted pictures. The white ones are meant to be tinted.</summary>
public static class KitSprites
{
    const float Size = 128;
    const float Middle = Size / 2;

    /// <summary>The striped float ring, thin enough to frame a portrait.</summary>
    public static readonly Sprite PortraitRing = FloatRing(thickness: 13, stripes: 6, outline: 3.5f);
    /// <summary>
    /// Its centre line lies at 64 - 1.8 - 3 - 0.5 = 58.7, so the thin band leaves a wide opening.
    /// </summary>
    public static readonly Sprite MapRing = FloatRing(thickness: 6, stripes: 6, outline: 1.8f);
    public static readonly Sprite FatRing = FloatRing(thickness: 32, stripes: 4, outline: 8);

    /// <summary>A thin hoop, for progress that runs round a button.</summary>
    public static readonly Sprite Hoop = Sprite.Painted(
        Size, Size, canvas => canvas.DrawCircle(Middle, Middle, 60, Color.White.ToStroke(7)));

    /// <summary>
    /// The three colours sit at the centre, halfway and at the rim, so the light falls quickly at
    /// first and then trails off. Clamp repeats the last, clear colour beyond the rim, which keeps
    /// the square's corners empty.
    /// </summary>
    public static readonly Sprite Glow = Sprite.Painted(Size, Size, canvas => canvas.DrawPaint(new SKPaint
    {
        Shader = SKShader.CreateRadialGradient(
            new SKPoint(Middle, Middle), Middle, [SKColors.White, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp),
    }));

    /// <summary>The inside of a bar, with a darker lower lip.</summary>
    public static readonly Sprite BarFill = Sprite.Painted(24, 24, PaintBarFill, Edges.All(8));

    /// <summary>A rounded rectangle that stretches.</summary>
    public static readonly Sprite Slab =
        Sprite.Painted(40, 40, canvas => canvas.DrawRoundRect(0, 0, 40, 40, 14, 14, Color.White.ToFill()), Edges.All(16));

    /// <summary>Faint rings on the night's blue, to be repeated.</summary>
    public static readonly Sprite NightPattern = Sprite.FromTexture(Texture.Paint(256, 256, NightAt, repeats: true));

    /// <summary>
    /// Each coral stripe and each white gap spans 180 / stripes degrees: with 6 stripes, 30 degrees
    /// each. The half-sweep offset centres the first stripe on angle zero, from -15 to 15.
    /// </summary>
    static Sprite FloatRing(float thickness, int stripes, float outline) => Sprite.Painted(Size, Size, canvas =>
    {
        // Strokes straddle their path, so half the band and the whole outline are taken off. The
        // ink then ends at 63.5, half a unit inside the picture, which leaves room for a smooth
        // edge.
        var radius = Middle - outline - thickness / 2 - 0.5f;
        var oval = new SKRect(Middle - radius, Middle - radius, Middle + radius, Middle + radius);
        var sweep = 180f / stripes;
        // Ink goes first and wider than the band, so that it shows on both sides once white and
        // coral cover its middle.
        canvas.DrawOval(oval, Palette.Ink.ToStroke(thickness + 2 * outline));
        canvas.DrawOval(oval, Palette.White.ToStroke(thickness));
        for (var stripe = 0; stripe < stripes; stripe++)
            canvas.DrawArc(oval, (2 * stripe - 0.5f) * sweep, sweep, useCenter: false, Palette.Coral.ToStroke(thickness));
    });

    static void PaintBarFill(SKCanvas canvas)
    {
        // The clip must come first, as it rounds only what is drawn after it. Both the radius of 5
        // and the lip's height of 6 fit within the 8-unit edges given to the sprite.
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(0, 0, 24, 24), 5), antialias: true);
        canvas.DrawColor(SKColors.White);
        canvas.DrawRect(0, 18, 24, 6, Color.Hex(0xD9CFE6).ToFill());
    }

    static Color NightAt(Vector2 uv)
    {
        // Both rings end inside the tile, the large one at 0.27 - 0.17 - 0.04 = 0.06 from its
        // edge, so repeats meet without a seam.
        var large = RingAt(Vector2.Distance(uv, new Vector2(0.27f)), radius: 0.17f, width: 0.035f);
        var small = RingAt(Vector2.Distance(uv, new Vector2(0.77f)), radius: 0.09f, width: 0.022f);
        return Color.Lerp(Tones.Night, Palette.Dusk, 0.3f * MathF.Max(large, small));

        // The band reaches width to either side of the radius, and fades out over a further 0.005
        // to soften its edge.
        static float RingAt(float distance, float radius, float width) =>
            Scalar.InverseLerp(width + 0.005f, width, MathF.Abs(distance - radius));
    }
}
