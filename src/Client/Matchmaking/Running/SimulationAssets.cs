namespace Ringfall.Client.Matchmaking.Running;

/// <summary>The simulation's data, which the menus read too.</summary>
public static class SimulationAssets
{
    public static AssetDatabase Database { get; set; } = new([]);
}
