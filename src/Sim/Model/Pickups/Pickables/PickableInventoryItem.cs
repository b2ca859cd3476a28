namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>The content of a pickup that goes into the backpack.</summary>
[Component(hashSeed: 311)]
public partial struct PickableInventoryItem
{
    public ItemType Type;
}
