using Ringfall.Rollback.Assets.Json;
using Ringfall.Sim.Assets.Checking;
using Ringfall.Sim.Maps;

namespace Ringfall.Sim;

/// <summary>The designer data that matches run on. Load it once: any number of matches can share it.</summary>
public sealed class SimData
{
    SimData(AssetDatabase described)
    {
        Maps = [.. described.All<MapDescription>().Select(description => new MapLayout(description, described))];

        // A baked map takes the place of its description, under the same name.
        Assets = described.With([.. Maps.SelectMany(layout => MapBaker.Bake(layout, described))]);
    }

    /// <summary>The definitions, and each map ready to be played.</summary>
    public AssetDatabase Assets { get; }

    public IReadOnlyList<MapLayout> Maps { get; }

    static AssetLoader Loader =>
        new AssetLoader(typeof(SimData).Assembly).Accept((string name) => Layers.Named(name)).Check(DefinitionRules.Problems);

    /// <summary>Reads the sim and maps folders of <paramref name="dataFolder"/>.</summary>
    /// <exception cref="DataException">Names the file and line of each error.</exception>
    public static SimData Load(string dataFolder) => Of(Describe(dataFolder));

    /// <summary>Reads the sim and maps folders as they are written: the maps described, not yet laid out or baked.</summary>
    /// <exception cref="DataException">Names the file and line of each error.</exception>
    public static AssetDatabase Describe(string dataFolder) => Loader.Load(Path.Combine(dataFolder, "sim"), Path.Combine(dataFolder, "maps"));

    /// <summary>Lays out and bakes each map of what <see cref="Describe"/> read.</summary>
    public static SimData Of(AssetDatabase described) => new(described);

    /// <summary>The definitions alone, for matches on a map that is made in code.</summary>
    /// <exception cref="DataException">Names the file and line of each error.</exception>
    public static AssetDatabase LoadDefinitions(string dataFolder) => Loader.Load(Path.Combine(dataFolder, "sim"));

    public MapLayout LayoutOf(string map) => Maps.First(layout => layout.Name == map);
}
