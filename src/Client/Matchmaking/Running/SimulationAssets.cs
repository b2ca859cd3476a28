namespace Ringfall.Client.Matchmaking.Running;

/// <summary>The simulation's data, which the menus read too. The first use loads it, from whichever thread.</summary>
public static class SimulationAssets
{
    static readonly Lazy<SimData> Loaded = new(() => SimData.Load(DataFolder.Root));

    public static SimData Data => Loaded.Value;

    public static AssetDatabase Database => Data.Assets;
}
