namespace Ringfall.Sim.Model.Weapons.Bullets;

/// <summary>One of this client's own shots has arrived. A rollback that moves the hit does not repeat it.</summary>
[Event(34, EventDelivery.Unsynced)]
public sealed partial class EventBulletTravelHitPredicted
{
    public PlayerSlot ShooterPlayer;
    public byte ProjectileID;
    [NotHashed] public Bool32 HitAir;
    [NotHashed] public EntityHandle HitEntity;
    [NotHashed] public FixedVector3 Position;
    [NotHashed] public FixedVector3 Normal;
    public UpgradeID Modifier;
    public Bool32 Critical;

    protected override bool IsForThisClient(FrameBase frame) => frame.IsLocalSlot(ShooterPlayer);
}
