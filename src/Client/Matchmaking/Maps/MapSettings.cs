namespace Ringfall.Client.Matchmaking.Maps;

/// <summary>A map that matches are played on.</summary>
/// <param name="Key">Names the map in a room's properties.</param>
/// <param name="MatchmakingMapImage">The address of the island's picture on the drop-point map.</param>
public sealed record MapSettings(string Key, string DisplayName, AssetRefMap Asset, string MatchmakingMapImage)
{
    const int LeastDistanceFromWater = 2;

    public Map Map => SimulationAssets.Database.GetAsset(Asset);

    public MapConfig Config =>
        SimulationAssets.Database.FindAsset<MapConfig>(Map.UserAsset) ?? throw new InvalidOperationException($"{Key} has no MapConfig.");

    /// <summary>The first dry spot on the way from a point of the ground plane to the middle of the map.</summary>
    public Vector2 Ashore(Vector2 point)
    {
        var terrain = SimulationAssets.Data.LayoutOf(Map.Name).Terrain;
        while (point != Vector2.Zero && terrain.InlandAt(point.ToFixed()) < LeastDistanceFromWater)
            point = Vector2.MoveTowards(point, Vector2.Zero, 1);

        return point;
    }
}
