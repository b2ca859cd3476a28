namespace Ringfall.Sim.Model.Players;

/// <summary>A player has died. The killer is none, and the killer's user id empty, when nobody is to blame.</summary>
[Event(6, EventDelivery.Synced)]
public sealed partial class EventPlayerDie
{
    public EntityHandle Killer;
    public EntityHandle Player;
    public WeaponID WeaponID;
    public string? KillerUserID;
    public string? UserID;
}
