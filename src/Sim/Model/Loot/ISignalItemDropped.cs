namespace Ringfall.Sim.Model.Loot;

/// <summary>An item has left a backpack for the ground.</summary>
[Signal]
public interface ISignalItemDropped
{
    void ItemDropped(Frame f, EntityHandle entity, ItemType type);
}
