namespace Ringfall.Sim.Model.Deployables;

/// <summary>A beacon that heals in pulses.</summary>
[Component(hashSeed: 251)]
public partial struct HealingBeaconComponent
{
    public int LastHealFrame;
}
