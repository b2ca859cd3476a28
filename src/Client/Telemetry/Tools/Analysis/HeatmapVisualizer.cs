using System.Globalization;

namespace Ringfall.Client.Telemetry.Tools.Analysis;

/// <summary>Paints counts on a map's picture. Each line of its file is the prefix, a cell's id, a comma and the count.</summary>
public sealed class HeatmapVisualizer : Component
{
    public int mapSize = 600;
    public int cellSize = 30;

    /// <summary>The count at which a cell is fully opaque.</summary>
    public float maxCount = 1000;

    public string startsWith = "SPAWN_POS";

    /// <summary>From the profile's folder.</summary>
    public string dataPath = "";

    public required Widget mapImage;

    /// <summary>Anchored and pivoted at its bottom left.</summary>
    public required Func<Image> indicator;

    /// <exception cref="InvalidDataException">A line has the prefix, and then something else than two numbers.</exception>
    public void LoadHeatmap()
    {
        var perRow = mapSize / cellSize;
        var side = MathF.Truncate(mapImage.Width) / mapSize * cellSize;
        foreach (var line in File.ReadLines(Path.Combine(Application.ProfileFolder, dataPath)))
        {
            if (!line.StartsWith(startsWith, StringComparison.Ordinal))
                continue;

            if (line[startsWith.Length..].Split(',').Select(Number).ToArray() is not [{ } posID, { } count, ..])
                throw new InvalidDataException($"\"{line}\" is not a line such as {startsWith}45,500.");

            Log.Error("posID: " + posID);
            Log.Error("count: " + count);
            var marker = mapImage.AddChild(indicator().Sized(side).Tinted(Color.Red.WithAlpha(Scalar.Clamp01(count / maxCount))));
            marker.Widget.AnchoredPosition = new Vector2(posID % perRow, posID / perRow) * side;
        }
    }

    protected override void OnStart() => LoadHeatmap();

    static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
