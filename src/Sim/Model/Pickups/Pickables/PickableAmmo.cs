namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>The content of an ammunition pickup.</summary>
[Component(hashSeed: 281)]
public partial struct PickableAmmo
{
    public AmmoType Type;
    public int Ammo;
}
