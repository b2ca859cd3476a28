namespace Ringfall.Content.Models;

/// <summary>The colouring of a turned shape: one colour, or several that take turns around it or along it.</summary>
public readonly struct Stripes
{
    readonly Color[] colors;
    readonly int width;
    readonly bool byRow;

    Stripes(Color[] colors, int width, bool byRow)
    {
        this.colors = colors;
        this.width = width;
        this.byRow = byRow;
    }

    /// <summary>Like a beach ball: each colour covers <paramref name="width"/> sides.</summary>
    public static Stripes Around(int width, params Color[] colors) => new(colors, width, byRow: false);

    /// <summary>Like a lighthouse: one colour per stretch of the profile.</summary>
    public static Stripes Rows(params Color[] colors) => new(colors, 1, byRow: true);

    public static implicit operator Stripes(Color color) => Rows(color);

    public Color At(int side, int row) => colors[(byRow ? row : side) / width % colors.Length];
}
