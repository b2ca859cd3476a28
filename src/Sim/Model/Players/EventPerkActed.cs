namespace Ringfall.Sim.Model.Players;

/// <summary>
/// A perk that the player brought made a difference. <see cref="Amount"/> is that difference: the health that it gave or saved, the
/// damage that it added to a hit, the pickups that it added to a box, or, for a perk that quickens or speeds up, its share (0.1 for
/// 10%). A lifesaver's amount is the health that it leaves the player with.
/// </summary>
[Event(13, EventDelivery.Synced)]
public sealed partial class EventPerkActed
{
    public EntityHandle Player;
    public PerkItem Perk;
    public Fixed Amount;
}
