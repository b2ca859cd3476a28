namespace Ringfall.Engine.Canvas.Sprites;

/// <summary>One texture of the atlas, filled shelf by shelf.</summary>
sealed class AtlasPage(int size)
{
    /// <summary>Each picture's edge is repeated this far around it, or filtering would bleed in its neighbours.</summary>
    const int Rim = 1;

    const int ShelfStep = 16;

    readonly List<(int Y, int Height, int UsedWidth)> shelves = [];
    int usedHeight;

    public Texture Texture { get; } = new(size, size) { IsPremultiplied = true };

    /// <summary>The picture's place in texture coordinates, or null if the page is full.</summary>
    public Rect? TryAdd(Texture picture)
    {
        var (width, height) = (picture.Width + 2 * Rim, picture.Height + 2 * Rim);
        if (Reserve(width, height) is not var (x, y))
            return null;

        for (var row = 0; row < height; row++)
        {
            var source = picture.Pixels.AsSpan(Math.Clamp(row - Rim, 0, picture.Height - 1) * picture.Width, picture.Width);
            var target = Texture.Pixels.AsSpan((y + row) * size + x, width);
            source.CopyTo(target[Rim..]);
            target[..Rim].Fill(source[0]);
            target[^Rim..].Fill(source[^1]);
        }

        Texture.MarkChanged(y, height);
        return new Rect(new Vector2(x + Rim, y + Rim) / size, new Vector2(picture.Width, picture.Height) / size);
    }

    (int X, int Y)? Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = shelves.FindIndex(s => s.Height >= height && s.Height <= shelfHeight * 3 / 2 && s.UsedWidth + width <= size);
        if (index < 0)
        {
            if (usedHeight + shelfHeight > size)
                return null;

            index = shelves.Count;
            shelves.Add((usedHeight, shelfHeight, 0));
            usedHeight += shelfHeight;
        }

        var shelf = shelves[index];
        shelves[index] = shelf with { UsedWidth = shelf.UsedWidth + width };
        return (shelf.UsedWidth, shelf.Y);
    }
}
