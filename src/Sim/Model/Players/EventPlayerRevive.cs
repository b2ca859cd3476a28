namespace Ringfall.Sim.Model.Players;

/// <summary>A player starts to revive the target.</summary>
[Event(49, EventDelivery.Synced)]
public sealed partial class EventPlayerRevive
{
    public EntityHandle Player;
    public EntityHandle Target;
}
