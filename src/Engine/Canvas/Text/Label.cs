using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Ringfall.Engine.Canvas.Text;

/// <summary>Text. Without a size of its own it is as large as its text; in a rectangle that is too small, it shrinks to fit.</summary>
public sealed class Label : Graphic, IMeasured
{
    const float ShrinkStep = 0.94f;

    readonly TextBlock block = new();

    public Label() => BlocksPointer = false;

    [AllowNull]
    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 22;

    public TextStyle Style
    {
        get;
        set => Change(ref field, value);
    } = TextStyle.Plain;

    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>Reads tags such as &lt;color=#F80&gt;. Off by default, so that a player's name can never be markup.</summary>
    public bool IsRich
    {
        get;
        set => Change(ref field, value);
    }

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How far the text may shrink to fit; 1 lets it overflow.</summary>
    public float SmallestScale
    {
        get;
        set => Change(ref field, value);
    } = 0.4f;

    /// <summary>The most that it is shown at, below the scale at which it fits, so that labels side by side can share one size.</summary>
    public float LargestScale
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>The scale at which the text fits its rectangle, whatever <see cref="LargestScale"/> says.</summary>
    public float FitScale => Fit();

    /// <summary>The scale at which the text is drawn.</summary>
    public float ShownScale => MathF.Min(Fit(), LargestScale);

    /// <summary>The width of the text at its full size, unwrapped.</summary>
    public float TextWidth => Block.NaturalWidth;

    TextBlock Block
    {
        get
        {
            block.Set(Text, IsRich, FontSize, Style);
            return block;
        }
    }

    /// <summary>The id of the link under a pixel of the screen, if there is one.</summary>
    public string? LinkAt(Vector2 pixel)
    {
        var point = this.Widget.ScreenToLocal(pixel);
        var scale = ShownScale;
        foreach (var line in block.Lines)
        {
            var pen = (point - PenOf(line, scale)) / scale;
            foreach (var letter in block.Letters[line.Start..line.End])
            {
                if (new Rect(letter.X, -0.3f * letter.Size, letter.Advance, 1.3f * letter.Size).Contains(pen))
                    return letter.Link;
            }
        }

        return null;
    }

    float IMeasured.Measure(int axis)
    {
        if (axis == Axis.X)
            return TextWidth;

        Block.Break(Wraps ? Rect.Width : float.PositiveInfinity);
        return block.Size.Y;
    }

    /// <summary>Where a caret before that index of a one-line text stands, in the widget's space.</summary>
    internal float CaretX(int index)
    {
        var scale = ShownScale;
        var x = 0f;
        foreach (var letter in block.Letters)
            x += letter.Index < index ? letter.Advance : 0;
        return PenOf(block.Lines[0], scale).X + x * scale;
    }

    /// <summary>Makes ahead the distance fields of the letters that a text will show, each of which takes a few milliseconds.</summary>
    public static void PrepareLetters(string letters)
    {
        foreach (var letter in letters.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(letter))
                Typeface.GlyphOf(letter).PlaceInAtlas();
        }
    }

    /// <summary>Makes its letters' distance fields ahead, as the text stands.</summary>
    public override void Prepare(float density)
    {
        foreach (var letter in Block.Letters)
        {
            if (!letter.IsSpace)
                Typeface.GlyphOf(letter.Rune).PlaceInAtlas();
        }
    }

    protected override void OnAttach() => this.Widget.Content ??= this;

    protected override void Fill(CanvasMesh mesh)
    {
        var scale = ShownScale;
        do
        {
            // Should the atlas open a new page midway, the earlier letters must follow.
            mesh.Clear();
            mesh.Texture = Atlas.OpenPage;
            AddLayers(mesh, scale);
        }
        while (mesh.Texture != Atlas.OpenPage);
    }

    void AddLayers(CanvasMesh mesh, float scale)
    {
        var body = Style.Thickening / 2;
        var ink = Style.OutlineColor.WithAlpha(Style.OutlineColor.A * Color.A);
        if (Style.Drop > 0)
            AddLayer(mesh, scale, body + Style.Outline, Style.Drop, ink);
        if (Style.Outline > 0)
            AddLayer(mesh, scale, body + Style.Outline, 0, ink);
        AddLayer(mesh, scale, body, 0, null);
    }

    void AddLayer(CanvasMesh mesh, float scale, float spread, float drop, Color? ink)
    {
        foreach (var line in block.Lines)
        {
            var pen = PenOf(line, scale);
            foreach (var letter in block.Letters[line.Start..line.End])
            {
                var color = ink ?? (letter.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color);
                var origin = pen + new Vector2(letter.X, -drop * letter.Size) * scale;
                if (!letter.IsSpace)
                    AddGlyph(mesh, Typeface.GlyphOf(letter.Rune), origin, letter.Size * scale, spread, color);
            }
        }
    }

    void AddGlyph(CanvasMesh mesh, Glyph glyph, Vector2 origin, float size, float spread, Color32 color)
    {
        var uv = glyph.PlaceInAtlas();
        var lean = MathF.Tan(Style.Slant * Scalar.DegToRad);

        // Only as much of the field as this layer can cover, since every pixel of the quad is paid for.
        var quad = glyph.Bounds.Grown(MathF.Min(0, spread + 1.5f / (size * Density) - Glyph.Reach));
        mesh.AddQuad(Corner(Anchor.BottomLeft), Corner(Anchor.TopLeft), Corner(Anchor.TopRight), Corner(Anchor.BottomRight));

        CanvasVertex Corner(Vector2 fraction)
        {
            var point = quad.PointAt(fraction);
            var leaning = point with { X = point.X + (point.Y - Typeface.CapHeight / 2) * lean };
            var inField = (point - glyph.Bounds.Min) / glyph.Bounds.Size;
            return new CanvasVertex(origin + leaning * size, color, uv.PointAt(inField), Glyph.ContourAt(spread));
        }
    }

    Vector2 PenOf(TextBlock.Line line, float scale)
    {
        var size = new Vector2(line.Width, block.Size.Y) * scale;
        var corner = Rect.Min + (Rect.Size - size) * Alignment;
        return new Vector2(corner.X, corner.Y + size.Y - line.Baseline * scale);
    }

    /// <summary>Breaks the lines for the rectangle, and returns the scale at which they fit it.</summary>
    float Fit()
    {
        if (!Wraps)
        {
            Block.Break(float.PositiveInfinity);
            return Rect.Width >= TextWidth ? 1 : Scalar.Clamp(Rect.Width / TextWidth, SmallestScale, 1);
        }

        for (var scale = 1f; ; scale *= ShrinkStep)
        {
            Block.Break(Rect.Width / scale);
            if (block.Lines.Count == 1 || block.Size.Y * scale <= Rect.Height + 0.5f || scale * ShrinkStep < SmallestScale)
                return scale;
        }
    }
}
