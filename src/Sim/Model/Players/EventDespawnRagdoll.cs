namespace Ringfall.Sim.Model.Players;

/// <summary>A corpse has come to rest and dropped its loot.</summary>
[Event(52, EventDelivery.Unsynced)]
public sealed partial class EventDespawnRagdoll
{
    public EntityHandle Player;
}
