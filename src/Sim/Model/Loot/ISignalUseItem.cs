namespace Ringfall.Sim.Model.Loot;

/// <summary>A player asks to use an item from the backpack.</summary>
[Signal]
public interface ISignalUseItem
{
    void UseItem(Frame f, EntityHandle entity, ItemType type);
}
