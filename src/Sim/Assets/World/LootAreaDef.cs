namespace Ringfall.Sim.Assets.World;

/// <summary>A part of the map, with its own limits on loot boxes.</summary>
public sealed class LootAreaDef
{
    public string AreaID = "";
    public int maxLootBoxCount;
    public int maxEpicLootBoxCount;
    public List<SubArea> SubAreas = [];
}
