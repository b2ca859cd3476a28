using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Ringfall.Engine.Canvas.Text;

/// <summary>The game's one font, Inter Bold. Its measures are in ems.</summary>
public static class Typeface
{
    const int Em = 2048;

    static readonly SKTypeface Face = SKTypeface.FromStream(typeof(Typeface).Assembly.GetManifestResourceStream("Inter-Bold.ttf"));
    static readonly SKFont Outlines = new(Face, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    static readonly Font Shaper = CreateShaper();
    static readonly Feature[] NoSubstitutions = [Feature.Parse("-calt"), Feature.Parse("-liga"), Feature.Parse("-ccmp")];
    static readonly Dictionary<Rune, Glyph> Glyphs = [];
    static readonly Dictionary<(Rune, Rune), float> Kernings = [];

    public static float CapHeight { get; } = Outlines.Metrics.CapHeight / Em;

    /// <summary>Loads the font on the calling thread, ahead of the first text.</summary>
    public static void Load() => _ = Face;

    internal static Glyph GlyphOf(Rune letter)
    {
        if (Glyphs.TryGetValue(letter, out var glyph))
            return glyph;

        var id = Outlines.GetGlyph(letter.Value);
        return Glyphs[letter] = new Glyph(id, (float)Shaper.GetHorizontalGlyphAdvance(id) / Em);
    }

    /// <summary>What to add to the left letter's advance when the right one follows it.</summary>
    internal static float Kerning(Rune left, Rune right)
    {
        if (Kernings.TryGetValue((left, right), out var kerning))
            return kerning;

        using var pair = new HarfBuzzSharp.Buffer();
        pair.AddUtf32([left.Value, right.Value]);
        pair.GuessSegmentProperties();
        Shaper.Shape(pair, NoSubstitutions);
        var isPlainPair = pair is { Length: 2, Direction: Direction.LeftToRight };
        return Kernings[(left, right)] = isPlainPair ? (float)pair.GetGlyphPositionSpan()[0].XAdvance / Em - GlyphOf(left).Advance : 0;
    }

    /// <summary>The glyph's outline with y up, at so many pixels to the em.</summary>
    internal static SKPath OutlineOf(ushort id, float size)
    {
        var path = Outlines.GetGlyphPath(id) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / Em, -size / Em));
        return path;
    }

    static Font CreateShaper()
    {
        using var file = typeof(Typeface).Assembly.GetManifestResourceStream("Inter-Bold.ttf");
        using var data = SKData.Create(file);
        var font = new Font(new Face(new Blob(data.Data, (int)data.Size, MemoryMode.Duplicate), 0));
        font.SetScale(Em, Em);
        return font;
    }
}
