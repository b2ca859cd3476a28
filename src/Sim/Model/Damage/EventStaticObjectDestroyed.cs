namespace Ringfall.Sim.Model.Damage;

/// <summary>A static collider has been broken. The linked id is the other one of a pair, or -1.</summary>
[Event(28, EventDelivery.Synced)]
public sealed partial class EventStaticObjectDestroyed
{
    public int ColliderID;
    public int LinkedID;
}
