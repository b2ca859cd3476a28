namespace Ringfall.Sim.Model.Movement;

/// <summary>A character has touched the ground.</summary>
[Event(17, EventDelivery.Unsynced)]
public sealed partial class EventPlayerLand
{
    public EntityHandle Player;
}
