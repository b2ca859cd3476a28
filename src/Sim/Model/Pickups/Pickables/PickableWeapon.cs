namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>The content of a weapon pickup.</summary>
[Component(hashSeed: 331)]
public partial struct PickableWeapon
{
    public int Ammo;
    public WeaponSlot Slot;
    public AssetRefWeaponDef Weapon;
}
