namespace Ringfall.Sim.Model.Loot;

/// <summary>Applies an item's effect to a player.</summary>
[Signal]
public interface ISignalApplyItem
{
    void ApplyItem(Frame f, EntityHandle entity, ItemType item, Fixed value);
}
