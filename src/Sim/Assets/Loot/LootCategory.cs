namespace Ringfall.Sim.Assets.Loot;

/// <summary>One group of a loot table.</summary>
public sealed class LootCategory
{
    public LootCategoryType Type;
    public string ID = "";

    /// <summary>Its weight among the table's categories.</summary>
    public int ChanceCount;

    public int ItemCountMin;
    public int ItemCountMax;
    public List<LootChance> Items = [];
}
