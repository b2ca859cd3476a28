namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected ammunition.</summary>
[Signal]
public interface ISignalAmmoPicked
{
    void AmmoPicked(Frame f, EntityHandle entity, int ammo, AmmoType type);
}
