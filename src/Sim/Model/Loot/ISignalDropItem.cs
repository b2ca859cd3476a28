namespace Ringfall.Sim.Model.Loot;

/// <summary>A player asks to drop an item from the backpack.</summary>
[Signal]
public interface ISignalDropItem
{
    void DropItem(Frame f, EntityHandle entity, ItemType type);
}
