namespace Ringfall.Engine.Rendering.Materials;

/// <summary>
/// A picture of four bytes a pixel (red, green, blue, alpha), rows from the bottom up. The GPU keeps a copy once it is drawn.
/// </summary>
public class Texture
{
    readonly Color32[]? pixels;

    public Texture(int width, int height)
        : this(width, height, new Color32[width * height])
    {
    }

    /// <param name="pixels">None for a texture that lives on the GPU alone.</param>
    public Texture(int width, int height, Color32[]? pixels)
    {
        if (pixels is not null)
            ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);

        (Width, Height) = (width, height);
        this.pixels = pixels;
    }

    public static Texture White { get; } = new(1, 1, [Color.White]);

    public int Width { get; }
    public int Height { get; }
    public bool Repeats { get; init; }

    /// <summary>Keeps smaller copies, for a texture that is often drawn far below its size.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>The colours are already multiplied by their alpha.</summary>
    public bool IsPremultiplied { get; init; }

    public bool IsReadable => pixels is not null;

    /// <summary>Call <see cref="MarkChanged()"/> after writing to these.</summary>
    public Color32[] Pixels => pixels ?? throw new InvalidOperationException("The texture is not readable.");

    /// <summary>The rows that the GPU's copy lacks.</summary>
    internal (int First, int End) ChangedRows { get; set; }

    /// <summary>Paints a texture from a function of its coordinates, each running from 0 to 1.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false)
    {
        var texture = new Texture(width, height) { Repeats = repeats };
        for (var i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = colorAt(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height));

        return texture;
    }

    /// <summary>The pixels in the order in which files and window systems want them.</summary>
    public Color32[] ToRowsFromTop() => [.. Pixels.Chunk(Width).Reverse().SelectMany(row => row)];

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int firstRow, int rowCount) => ChangedRows = ChangedRows.End == 0
        ? (firstRow, firstRow + rowCount)
        : (Math.Min(ChangedRows.First, firstRow), Math.Max(ChangedRows.End, firstRow + rowCount));

    /// <summary>The colour at texture coordinates, blended from the four nearest pixels.</summary>
    public Color Sample(float u, float v)
    {
        var (x, y) = (u * Width - 0.5f, v * Height - 0.5f);
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var below = Color.Lerp(PixelAt(column, row), PixelAt(column + 1, row), x - column);
        var above = Color.Lerp(PixelAt(column, row + 1), PixelAt(column + 1, row + 1), x - column);
        return Color.Lerp(below, above, y - row);
    }

    Color PixelAt(int column, int row) => Pixels[Wrap(row, Height) * Width + Wrap(column, Width)];

    int Wrap(int index, int count) => Repeats ? (index % count + count) % count : Math.Clamp(index, 0, count - 1);
}
