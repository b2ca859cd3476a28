namespace Ringfall.Sim.Model.Loot;

/// <summary>A player's backpack.</summary>
[Component(hashSeed: 263)]
public partial struct InventoryComponent
{
    /// <summary>How many of each item are carried.</summary>
    public FrameDictionary<ItemType, int> Items;

    public void ClearPointers(FrameBase frame, EntityHandle entity) => Items = default;
}
