namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>The content of a helmet pickup.</summary>
[Component(hashSeed: 307)]
public partial struct PickableHelmet
{
    public int Helmet;
}
