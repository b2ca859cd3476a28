namespace Ringfall.Sim.Model.Skills;

/// <summary>A player has lost stacks of an upgrade.</summary>
[Event(42, EventDelivery.Synced)]
public sealed partial class EventPowerUpRemoved
{
    public EntityHandle Player;
    public UpgradeID Upgrade;
    public int Count;
}
