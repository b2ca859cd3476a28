namespace Ringfall.Sim.Model.Damage;

/// <summary>Anything with health was hit. <see cref="DamageDealt"/> is the change in health, so it is never positive.</summary>
[Event(11, EventDelivery.Synced)]
public sealed partial class EventPlayerDamage
{
    public EntityHandle Shooter;
    public EntityHandle Player;
    public Fixed DamageDealt;
    public int HeadShot;
    public Bool32 IsCritical;
    public int UpgradeId;
    public WeaponID Weapon;
}
