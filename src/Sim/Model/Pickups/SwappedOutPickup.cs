namespace Ringfall.Sim.Model.Pickups;

/// <summary>
/// The weapon or skill that a player has just thrown down to take another. Where it lands under his feet, standing still would take it
/// back and throw down the other, back and forth; so he takes it again only once he has stepped off it, or walks up to it later.
/// </summary>
[Component(hashSeed: 431)]
public partial struct SwappedOutPickup
{
    public EntityHandle Pickup;

    /// <summary>Ticks of his standing off it, while it lies on the ground, before he may take it again.</summary>
    public int HitFrames;
}
