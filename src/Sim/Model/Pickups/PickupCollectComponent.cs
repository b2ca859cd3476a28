namespace Ringfall.Sim.Model.Pickups;

/// <summary>The pickup that a player is collecting.</summary>
[Component(hashSeed: 337)]
public partial struct PickupCollectComponent
{
    public CantPickReason CantPick;

    /// <summary>Ticks of contact left before the target is dropped.</summary>
    public int HitFrames;

    public PickupCollectState State;
    public EntityHandle NextPickup;
    public EntityHandle TargetPickup;
    public Fixed PickupTimer;

    /// <summary>Seconds until the collected item takes effect.</summary>
    public Fixed SignalDelayTimer;

    public FixedVector3 PickupPos;
}
