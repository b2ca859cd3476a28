using System.Text.Json;

namespace Ringfall.Tools.Levels;

/// <summary>Turns the lines of the local analytics file into those of a heatmap.</summary>
public static class EventTally
{
    public static IEnumerable<string> ByCell(IEnumerable<string> events, string name, string prefix) =>
        events.Select(line => CellOf(line, name)).OfType<int>().Order().CountBy(cell => cell)
            .Select(count => $"{prefix}{count.Key},{count.Value}");

    static int? CellOf(string line, string name)
    {
        try
        {
            return JsonSerializer.Deserialize<Logged>(line) is { } logged && logged.name == name ? logged.parameters?.POS : null;
        }
        catch (JsonException)
        {
            return null; // A game that was killed may leave half a line.
        }
    }

    sealed record Logged(string? name, Place? parameters);

    sealed record Place(int? POS);
}
