namespace Ringfall.Sim.Model.Players;

/// <summary>A respawn flight has ended and the glide begins.</summary>
[Event(48, EventDelivery.Synced)]
public sealed partial class EventPlayerRespawn
{
    public EntityHandle Player;
}
