/*
 * Reports a shot's arrival to clients that do not own the shooter's slot; its filter is the exact
 * opposite of EventBulletTravelHitPredicted's, so a client accepts only one of the two.
 */
namespace Ringfall.Sim.Model.Weapons.Bullets;

/// <summary>Somebody else's shot has arrived.</summary>
[Event(35, EventDelivery.Synced)]
public sealed partial class EventBulletTravelHitVerified
{
    public PlayerSlot ShooterPlayer;
    public byte ProjectileID;
    public Bool32 HitAir;
    public EntityHandle HitEntity;
    public FixedVector3 Position;
    public FixedVector3 Normal;
    public UpgradeID Modifier;
    public Bool32 Critical;

    protected override bool IsForThisClient(FrameBase frame) => !frame.IsLocalSlot(ShooterPlayer);
}
