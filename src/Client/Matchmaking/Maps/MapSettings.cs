namespace Ringfall.Client.Matchmaking.Maps;

/// <summary>A map that matches are played on.</summary>
/// <param name="Key">Names the map in a room's properties.</param>
/// <param name="MatchmakingMapImage">The address of the island's picture on the drop-point map.</param>
public sealed record MapSettings(string Key, string DisplayName, AssetRefMap Asset, string MatchmakingMapImage)
{
    public Map Map => SimulationAssets.Database.GetAsset(Asset);

    public MapConfig Config =>
        SimulationAssets.Database.FindAsset<MapConfig>(Map.UserAsset) ?? throw new InvalidOperationException($"{Key} has no MapConfig.");
}
