namespace Ringfall.Sim.Model.Weapons;

/// <summary>A player uses an upgrade item on the weapon.</summary>
[Signal]
public interface ISignalWeaponUpgraded
{
    void WeaponUpgraded(Frame f, EntityHandle entity, int tier, ItemType type);
}
