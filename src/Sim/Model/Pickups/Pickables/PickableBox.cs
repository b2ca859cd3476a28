namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>The content of a box that is picked up rather than broken.</summary>
[Component(hashSeed: 293)]
public partial struct PickableBox
{
    public int Count;
    public int Tier;
}
