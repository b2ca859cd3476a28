namespace Ringfall.Sim.Model.Players;

/// <summary>A dead duo player has become a ghost.</summary>
[Event(46, EventDelivery.Synced)]
public sealed partial class EventGhostSpawned
{
    public EntityHandle Player;
}
