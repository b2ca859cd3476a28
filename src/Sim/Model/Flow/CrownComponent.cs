namespace Ringfall.Sim.Model.Flow;

/// <summary>A crown, on the ground or on a player's head.</summary>
[Component(hashSeed: 211)]
public partial struct CrownComponent
{
    /// <summary>Lies on the ground.</summary>
    public Bool32 IsPickup;

    /// <summary>On the ground: seconds outside the ring. Worn: seconds since it last healed.</summary>
    public Fixed HealTimer;
}
