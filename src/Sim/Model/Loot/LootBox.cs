namespace Ringfall.Sim.Model.Loot;

/// <summary>A box that spills loot when it is broken.</summary>
[Component(hashSeed: 277)]
public partial struct LootBox
{
    /// <summary>Used in place of the map's tables, when set.</summary>
    public AssetRefLootConfig OverrideLootConfig;
}
