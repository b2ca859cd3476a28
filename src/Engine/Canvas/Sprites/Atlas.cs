using Ringfall.Engine.Rendering.OpenGL;

namespace Ringfall.Engine.Canvas.Sprites;

/// <summary>The shared textures that glyphs and painted sprites are packed into, so that a screen is drawn in few batches.</summary>
static class Atlas
{
    /// <summary>With more than this, much of it is stale: start again, and let whatever is still on show repaint itself.</summary>
    const int MostPages = 4;

    static readonly List<AtlasPage> Pages = [];

    /// <summary>Counts the fresh starts. Places handed out in an earlier generation are void.</summary>
    public static int Generation { get; private set; }

    /// <summary>Pixels to the unit on an ordinary screen canvas.</summary>
    public static float BaseDensity { get; private set; } = 1;

    static int PageSize => BaseDensity > 1.4f ? 4096 : 2048;

    /// <summary>Called between frames, so that no frame mixes two generations.</summary>
    public static void Maintain(float baseDensity)
    {
        if (baseDensity == BaseDensity && Pages.Count <= MostPages)
            return;

        foreach (var page in Pages)
            Gpu.Current?.Release(page.Texture);
        Pages.Clear();
        BaseDensity = baseDensity;
        Generation++;
    }

    /// <summary>Packs a premultiplied picture. A very large one stays a texture of its own.</summary>
    public static (Texture Texture, Rect Uv) Add(Texture picture)
    {
        if (Math.Max(picture.Width, picture.Height) > PageSize / 2 || picture.Width * picture.Height > PageSize * PageSize / 16)
            return (picture, Rect.Unit);

        if (Pages.Count > 0 && Pages[^1].TryAdd(picture) is { } uv)
            return (Pages[^1].Texture, uv);

        Pages.Add(new AtlasPage(PageSize));
        return Add(picture);
    }

    /// <summary>The page that is being filled.</summary>
    public static Texture? OpenPage => Pages.Count > 0 ? Pages[^1].Texture : null;
}
