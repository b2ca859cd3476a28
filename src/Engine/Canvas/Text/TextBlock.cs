/*
 * Lays out a text for a label. Set reads the letters through Markup, measures them and breaks them
 * at infinite width to learn the natural width; Break then divides the same letters for a given
 * width. Lines, Size and each letter's X belong to the latest Break, so they change whenever
 * another width is asked for. Both methods return early when their input is unchanged.
 */
using System.Runtime.InteropServices;

namespace Ringfall.Engine.Canvas.Text;

/// <summary>A text's letters, measured and broken into lines.</summary>
sealed class TextBlock
{
    readonly List<Letter> letters = [];
    (string Text, bool IsRich, float FontSize, TextStyle Style) source = ("", false, 0, TextStyle.Plain);
    /// <summary>
    /// NaN equals nothing, itself included, so the first Break after a reset is never skipped.
    /// </summary>
    float brokenAt = float.NaN;

    /// <param name="Baseline">Down from the top of the block.</param>
    public readonly record struct Line(int Start, int End, float Width, float Baseline);

    /// <summary>
    /// A view of the list's own storage, through which advances and positions are written in place.
    /// Don't hold it while letters are added or cleared.
    /// </summary>
    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public List<Line> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Its width if no line had to wrap.</summary>
    public float NaturalWidth { get; private set; }

    public void Set(string text, bool isRich, float fontSize, TextStyle style)
    {
        if (source == (text, isRich, fontSize, style))
            return;

        source = (text, isRich, fontSize, style);
        letters.Clear();
        Markup.Read(text, isRich, fontSize, letters);
        MeasureLetters();
        brokenAt = float.NaN;
        Break(float.PositiveInfinity);
        NaturalWidth = Size.X;
    }

    public void Break(float width)
    {
        if (width == brokenAt)
            return;

        brokenAt = width;
        Lines.Clear();
        Size = Vector2.Zero;
        var start = 0;
        // Runs at least once, so an empty text still has one line.
        do
        {
            var end = EndOfLine(start, width);
            AddLine(start, end);
            start = end;
        }
        while (start < letters.Count);
    }

    void MeasureLetters()
    {
        var all = Letters;
        var spacing = source.Style.Tracking + source.Style.Thickening / 2;
        for (var i = 0; i < all.Length; i++)
        {
            var kerning = i + 1 < all.Length ? Typeface.Kerning(all[i].Rune, all[i + 1].Rune) : 0;
            all[i].Advance = all[i].EndsLine ? 0 : (Typeface.GlyphOf(all[i].Rune).Advance + kerning + spacing) * all[i].Size;
        }
    }

    /// <summary>After the last space that fits; a word longer than the line is cut.</summary>
    int EndOfLine(int start, float width)
    {
        const float Tolerance = 0.05f;
        var x = 0f;
        int? afterSpace = null;
        // With advances of 3 and a width of 10, "ab cd" reaches 12 at "c" and breaks after the
        // space, at index 3. Spaces never overflow, and a line keeps at least one letter, so Break
        // always moves on.
        for (var i = start; i < letters.Count; i++)
        {
            var letter = letters[i];
            x += letter.Advance;
            if (letter.EndsLine)
                return i + 1;
            if (letter.IsSpace)
                afterSpace = i + 1;
            else if (x > width + Tolerance && i > start)
                return afterSpace ?? i;
        }

        return letters.Count;
    }

    void AddLine(int start, int end)
    {
        var (x, width, size) = (0f, 0f, start == end ? source.FontSize : 0);
        foreach (ref var letter in Letters[start..end])
        {
            letter.X = x;
            x += letter.Advance;
            // Spaces that end a line don't count towards its width, except on the last line: "ab "
            // at 3 each is 6 wide, or 9 if it ends the text.
            width = letter.IsSpace && end < letters.Count ? width : x;
            size = MathF.Max(size, letter.Size);
        }

        // Capitals sit in the middle of the line, so that a centred label looks centred.
        var height = size * source.Style.LineHeight;
        Lines.Add(new Line(start, end, width, Size.Y + (height + size * Typeface.CapHeight) / 2));
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + height);
    }
}
