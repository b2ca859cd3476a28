namespace Ringfall.Sim.Model.Flow;

/// <summary>A player has won. The hash vouches for first place to the server.</summary>
[Event(8, EventDelivery.Synced)]
public sealed partial class EventPlayerVictory
{
    public EntityHandle Player;
    public string Hash = "";
}
