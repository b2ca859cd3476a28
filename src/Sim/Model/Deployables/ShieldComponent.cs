namespace Ringfall.Sim.Model.Deployables;

/// <summary>A shield that follows its owner.</summary>
[Component(hashSeed: 367)]
public partial struct ShieldComponent
{
    public Bool32 RotateWithPlayer;
    public FixedVector3 PositionOffset;
}
