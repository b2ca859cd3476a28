namespace Ringfall.Sim.Model.Flow;

/// <summary>The shrinking safe zone. Its centre is the entity's position.</summary>
[Component(hashSeed: 359)]
public partial struct RingController
{
    /// <summary>Dealt every two seconds to whoever is outside.</summary>
    public Fixed Damage;

    public Fixed DamageTimer;
    public Fixed EndRadius;
    public Fixed MaxShrinkSpeed;
    public Fixed MinShrinkSpeed;

    /// <summary>How far the final centre may lie from the chosen end point.</summary>
    public Fixed OffsetDistance;

    public Fixed Radius;
    public Fixed ShrinkSpeed;
    public Fixed StartDelay;
    public Fixed StartRadius;

    /// <summary>With more room than this per living player, the ring shrinks faster.</summary>
    public Fixed TargetAreaPerPlayerEnd;

    public Fixed TargetAreaPerPlayerStart;

    /// <summary>The final centre.</summary>
    public FixedVector3 TargetPosition;
}
