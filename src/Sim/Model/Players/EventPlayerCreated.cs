namespace Ringfall.Sim.Model.Players;

/// <summary>A player's entity has been created.</summary>
[Event(1, EventDelivery.Synced)]
public sealed partial class EventPlayerCreated
{
    public PlayerSlot Player;
    public EntityHandle Entity;
}
