namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>The content of an armour pickup.</summary>
[Component(hashSeed: 283)]
public partial struct PickableArmor
{
    public int Armor;
    public int MaxArmor;
}
