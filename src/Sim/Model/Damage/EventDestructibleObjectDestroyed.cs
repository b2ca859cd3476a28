namespace Ringfall.Sim.Model.Damage;

/// <summary>Anything with health has run out of it, players included.</summary>
[Event(29, EventDelivery.Synced)]
public sealed partial class EventDestructibleObjectDestroyed
{
    public EntityHandle Killer;
    public EntityHandle Target;
}
