using Ringfall.Rollback.Assets.Json;

namespace Ringfall.Sim;

/// <summary>Loads the designer data that matches run on. Load it once: any number of matches can share the result.</summary>
public static class SimData
{
    /// <summary>The definitions in the sim folder of <paramref name="dataFolder"/>, without any map.</summary>
    /// <exception cref="DataException">Names the file and line of each error.</exception>
    public static AssetDatabase LoadDefinitions(string dataFolder) => new AssetLoader(typeof(SimData).Assembly)
        .Accept((string name) => Layers.Named(name))
        .Load(Path.Combine(dataFolder, "sim"));
}
