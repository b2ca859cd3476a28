namespace Ringfall.Client.Matchmaking.Maps;

/// <summary>The maps of online matches, and that of the first match.</summary>
public sealed class MapManager : MonoSingleton<MapManager>
{
    public required IReadOnlyList<MapSettings> mapPool;
    public required MapSettings defaultMap;
    public required MapSettings tutorialMap;

    /// <summary>A developer's choice of map for every match, the first as well; without one, online matches roll for theirs.</summary>
    public static string? Chosen { get; set; }

    public MapSettings DefaultMap => ChosenMap ?? defaultMap;

    MapSettings? ChosenMap => Chosen is { } key ? mapPool.FirstOrDefault(map => map.Key == key) : null;

    public MapSettings TutorialMap => tutorialMap;

    public MapSettings? FindMap(string? key) => mapPool.Append(tutorialMap).FirstOrDefault(map => map.Key == key);

    /// <summary>As <see cref="FindMap"/>, but an unknown key is an error in the log.</summary>
    public MapSettings? GetMap(string? key) => FindMap(key) ?? NotFound($"Could not find requested map in pool: [{key}]");

    public MapSettings? GetMap(Map asset) =>
        mapPool.FirstOrDefault(map => map.Map == asset) ?? NotFound($"Could not find requested map by Asset: [{asset.Name}]");

    public MapSettings GetRandomMap()
    {
        var map = ChosenMap ?? Dice.Pick(mapPool);
        Log.Info($"Rolled random map: [{map.DisplayName}]");
        return map;
    }

    protected override void OnAwake() => Log.Info($"Map Pool:\n{string.Concat(mapPool.Select(map => map.DisplayName + "\n"))}");

    static MapSettings? NotFound(string message)
    {
        Log.Error(message);
        return null;
    }
}
