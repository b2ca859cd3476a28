namespace Ringfall.Sim.Model.Players;

/// <summary>A player has been put in the air for the first glide.</summary>
[Event(15, EventDelivery.Synced)]
public sealed partial class EventPlayerSpawn
{
    public EntityHandle Player;
    public FixedVector3 Position;
}
