namespace Ringfall.Sim.Model.Damage;

/// <summary>A breakable static collider was hit.</summary>
[Event(56, EventDelivery.Unsynced)]
public sealed partial class EventStaticObjectHit
{
    public int StaticID;
}
