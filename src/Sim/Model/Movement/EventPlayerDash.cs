namespace Ringfall.Sim.Model.Movement;

/// <summary>A character starts a dash.</summary>
[Event(18, EventDelivery.Unsynced)]
public sealed partial class EventPlayerDash
{
    public EntityHandle Player;
    public FixedVector3 Dir;
}
