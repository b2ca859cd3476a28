namespace Ringfall.Sim.Model.Weapons;

/// <summary>A weapon's upgrade is complete.</summary>
[Signal]
public interface ISignalWeaponUpgradeReady
{
    void WeaponUpgradeReady(Frame f, EntityHandle entity);
}
