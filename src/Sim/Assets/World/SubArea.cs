namespace Ringfall.Sim.Assets.World;

/// <summary>A cluster of places where loot boxes may stand.</summary>
public sealed class SubArea
{
    public List<BoxSpawn> LootBoxSpawns = [];
    public List<BoxSpawn> EpicLootBoxSpawns = [];
}
