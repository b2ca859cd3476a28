namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected armour.</summary>
[Signal]
public interface ISignalArmorPicked
{
    void ArmorPicked(Frame f, EntityHandle entity, FixedVector3 pickupPos, AssetId pickup, int armor, int maxArmor);
}
