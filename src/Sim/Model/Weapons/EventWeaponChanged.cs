namespace Ringfall.Sim.Model.Weapons;

/// <summary>A player holds another weapon.</summary>
[Event(5, EventDelivery.Unsynced)]
public sealed partial class EventWeaponChanged
{
    public EntityHandle Player;
    public AssetRefWeaponDef Weapon;
}
