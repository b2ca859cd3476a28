using SkiaSharp;
using Svg.Skia;

namespace Ringfall.Engine.Canvas.Sprites;

/// <summary>The drawings of data/icons as sprites. Each one's address is its file's name, without ".svg".</summary>
public static class SvgSprites
{
    static Dictionary<string, string> Files => field ??= FindFiles();

    public static IEnumerable<string> Names => Files.Keys;

    /// <summary>
    /// Null if there is no such drawing.
    /// Addresses may come from a server, so they are looked up and never joined to a path.
    /// </summary>
    internal static Sprite? Find(string name)
    {
        if (!Files.TryGetValue(name, out var file))
            return null;

        var svg = new SKSvg();
        if (svg.Load(file) is not { CullRect: var bounds })
            return null;

        var origin = new SKPoint(-bounds.Left, -bounds.Top);
        return Sprite.Painted(bounds.Width, bounds.Height, canvas => canvas.DrawPicture(svg.Picture, origin));
    }

    static Dictionary<string, string> FindFiles()
    {
        var folder = DataFolder.PathOf("icons");
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.svg").ToDictionary(file => Path.GetFileName(file)[..^4]) : [];
    }
}
