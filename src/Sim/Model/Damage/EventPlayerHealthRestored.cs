namespace Ringfall.Sim.Model.Damage;

/// <summary>A hit has returned health to its shooter.</summary>
[Event(12, EventDelivery.Synced)]
public sealed partial class EventPlayerHealthRestored
{
    public EntityHandle Player;
    public int UpgradeId;
}
