using System.Globalization;
using System.Text.RegularExpressions;
using Svg.Skia;

namespace Ringfall.Engine.Canvas.Sprites;

/// <summary>The drawings of data/icons as sprites. Each one's address is its file's name, without ".svg".</summary>
public static partial class SvgSprites
{
    [GeneratedRegex("""viewBox="\S+ \S+ (\d+(?:\.\d+)?) (\d+(?:\.\d+)?)["]""")]
    private static partial Regex ViewBox { get; }

    static Dictionary<string, string> Files => field ??= FindFiles();

    public static IEnumerable<string> Names => Files.Keys;

    /// <summary>
    /// Null if there is no such drawing, or it has no viewBox.
    /// Addresses may come from a server, so they are looked up and never joined to a path.
    /// </summary>
    internal static Sprite? Find(string name)
    {
        if (!Files.TryGetValue(name, out var file))
            return null;

        var text = File.ReadAllText(file);
        if (ViewBox.Match(text) is not { Success: true, Groups: var size })
            return null;

        // Catalogs load far more drawings at the start than the first screen shows, so each is parsed only when it is first painted,
        // or read ahead. Parsing a detailed drawing takes tens of milliseconds, more than a frame has.
        var svg = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(text), LazyThreadSafetyMode.ExecutionAndPublication);
        return Sprite.Painted(Number(size[1]), Number(size[2]), canvas => canvas.DrawPicture(svg.Value.Picture), read: () => _ = svg.Value);
    }

    static float Number(Group digits) => float.Parse(digits.ValueSpan, CultureInfo.InvariantCulture);

    static Dictionary<string, string> FindFiles()
    {
        var folder = DataFolder.PathOf("icons");
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.svg").ToDictionary(file => Path.GetFileName(file)[..^4]) : [];
    }
}
