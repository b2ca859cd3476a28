namespace Ringfall.Sim.Model.Flow;

/// <summary>Respawning is about to end, or has ended when no time is left.</summary>
[Event(39, EventDelivery.Synced)]
public sealed partial class EventRespawnDisabledAlert
{
    public Fixed TimeLeft;
}
