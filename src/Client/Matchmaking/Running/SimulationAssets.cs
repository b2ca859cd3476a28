using Ringfall.Sim.Maps.Descriptions;

namespace Ringfall.Client.Matchmaking.Running;

/// <summary>The simulation's data, which the menus read too. The first use loads it, from whichever thread.</summary>
public static class SimulationAssets
{
    static readonly Lazy<AssetDatabase> Described = new(() => SimData.Describe(DataFolder.Root));
    static readonly Lazy<SimData> Loaded = new(() => SimData.Of(Described.Value));

    public static SimData Data => Loaded.Value;

    /// <summary>The maps as the data describes them, which is enough to list them: laying them out and baking them takes as long again.</summary>
    public static IEnumerable<MapDescription> MapDescriptions => Described.Value.All<MapDescription>();

    public static AssetDatabase Database => Data.Assets;
}
