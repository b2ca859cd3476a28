namespace Ringfall.Sim.Model.Players;

/// <summary>A player is out for good. The hash vouches for the placement to the server.</summary>
[Event(7, EventDelivery.Synced)]
public sealed partial class EventPlayerFullyEliminated
{
    public EntityHandle Player;
    public int Placement;
    public string Hash = "";
}
