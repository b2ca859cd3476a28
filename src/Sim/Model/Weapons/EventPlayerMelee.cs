namespace Ringfall.Sim.Model.Weapons;

/// <summary>A player has swung a punch.</summary>
[Event(19, EventDelivery.Unsynced)]
public sealed partial class EventPlayerMelee
{
    public EntityHandle Player;
    public Bool32 Hit;
}
