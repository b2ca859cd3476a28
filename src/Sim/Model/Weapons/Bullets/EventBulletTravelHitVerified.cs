using Ringfall.Rollback.Entities;
using Ringfall.Rollback.Events;
using Ringfall.Rollback.Frames;
using Ringfall.Rollback.Inputs;
using Ringfall.Rollback.Maths;
using Ringfall.Sim.Model.Skills;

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
