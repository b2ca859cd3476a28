/*
 * Holds loot categories as plain data; loading refuses a table with an empty category.
 */
namespace Ringfall.Sim.Assets.Loot;

/// <summary>A loot table.</summary>
[Referenced(hashSeed: 113)]
public sealed class LootConfig : Asset
{
    public bool LimitLootDrops;
    public int MaxLootDrops;
    public List<LootCategory> LootCategories = [];
}
