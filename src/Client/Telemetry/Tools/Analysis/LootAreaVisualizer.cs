using Ringfall.Client.Telemetry.Tools.Markers;

namespace Ringfall.Client.Telemetry.Tools.Analysis;

/// <summary>Marks where a map's loot boxes may stand: spheres for the ordinary ones, and cubes for the epic ones.</summary>
public sealed class LootAreaVisualizer : Component, IMarkerSource
{
    const float MarkerSize = 4;

    public required string map;

    /// <summary>By the index of the sub-area. They are used again if there are too few.</summary>
    public required List<Color> SubAreaColors;

    public bool drawAll = true;
    public int drawAreaIndex;

    public void DrawMarkers(MarkerPen pen)
    {
        var assets = SimulationAssets.Database;
        var areas = assets.FindAsset<MapConfig>(assets.GetAsset(AssetRefMap.Named(map)).UserAsset)?.LootAreas ?? [];
        var drawn = areas.Where((_, index) => drawAll || index == drawAreaIndex);
        foreach (var (index, subArea) in drawn.SelectMany(area => area.SubAreas.Index()))
        {
            var color = SubAreaColors[index % SubAreaColors.Count];
            foreach (var spawn in subArea.LootBoxSpawns)
                pen.Sphere(spawn.Position.ToVector3(), MarkerSize, color);
            foreach (var spawn in subArea.EpicLootBoxSpawns)
                pen.Box(spawn.Position.ToVector3(), new Vector3(MarkerSize), color);
        }
    }
}
