namespace Ringfall.Sim.Model.Players;

/// <summary>A perk has turned a knock-out away: the player stands on with a little health.</summary>
[Event(13, EventDelivery.Synced)]
public sealed partial class EventPerkDeathProtection
{
    public EntityHandle Player;
}
