namespace Ringfall.Sim.Model.Weapons.Bullets;

/// <summary>One of this client's own shots is on its way. A rollback that moves the hit does not repeat it.</summary>
[Event(32, EventDelivery.Unsynced)]
public sealed partial class EventHitScanHitPredicted
{
    public PlayerSlot ShooterPlayer;
    public byte ProjectileID;
    public AssetRefWeaponDef Weapon;
    public EntityHandle Shooter;
    [NotHashed] public EntityHandle Target;
    [NotHashed] public FixedVector3 Position;
    [NotHashed] public FixedVector3 Normal;
    public UpgradeID Modifier;
    public Bool32 Critical;

    protected override bool IsForThisClient(FrameBase frame) => frame.IsLocalSlot(ShooterPlayer);
}
