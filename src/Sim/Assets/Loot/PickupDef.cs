namespace Ringfall.Sim.Assets.Loot;

/// <summary>Anything that can lie on the ground and be collected.</summary>
[Referenced(hashSeed: 131)]
public sealed class PickupDef : Asset
{
    public string ID = "";
    public PickupType Type;

    /// <summary>The weapon, skill or ammunition that it gives.</summary>
    public AssetId ConfigAsset;

    public int Value;
    public ItemType InventoryType;
    public int PickupPriority;
    public int Tier;
}
