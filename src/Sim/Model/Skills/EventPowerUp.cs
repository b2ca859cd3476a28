namespace Ringfall.Sim.Model.Skills;

/// <summary>A player has taken a stack of an upgrade.</summary>
[Event(41, EventDelivery.Synced)]
public sealed partial class EventPowerUp
{
    public EntityHandle Player;
    public UpgradeID Upgrade;
}
