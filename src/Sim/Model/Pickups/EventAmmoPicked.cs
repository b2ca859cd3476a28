namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected ammunition.</summary>
[Event(23, EventDelivery.Synced)]
public sealed partial class EventAmmoPicked
{
    public EntityHandle Player;
    public AmmoType Type;
}
