namespace Ringfall.Sim.Model.Players;

/// <summary>A respawn flight starts. After a respawn without help, reviver and target are the same.</summary>
[Event(47, EventDelivery.Synced)]
public sealed partial class EventReviveComplete
{
    public EntityHandle Reviver;
    public EntityHandle Target;
    public FixedVector3 Position;
}
