namespace Ringfall.Sim.Model.Players;

/// <summary>A glide has ended.</summary>
[Event(50, EventDelivery.Unsynced)]
public sealed partial class EventParachuteLanded
{
    public EntityHandle Player;
}
