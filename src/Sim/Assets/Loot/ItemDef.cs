namespace Ringfall.Sim.Assets.Loot;

/// <summary>The pickup that a backpack item is dropped as.</summary>
public sealed class ItemDef
{
    public ItemType ID;
    public AssetRefPickupDef PickupDef;
}
