namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected an item.</summary>
[Signal]
public interface ISignalItemPicked
{
    void ItemPicked(Frame f, EntityHandle entity, ItemType type);
}
