namespace Ringfall.Sim.Assets.Loot;

/// <summary>One pickup of a loot category.</summary>
public sealed class LootChance
{
    public string ID = "";
    public AssetRefPickupDef PickupDef;

    /// <summary>Its weight among the category's items.</summary>
    public int ChanceCount;

    public int Tier;
    public int AmountMin;
    public int AmountMax;
}
