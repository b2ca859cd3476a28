using Ringfall.Rollback.Entities;
using Ringfall.Rollback.Events;
using Ringfall.Rollback.Frames;
using Ringfall.Rollback.Inputs;
using Ringfall.Rollback.Maths;
using Ringfall.Sim.Model.Skills;

namespace Ringfall.Sim.Model.Weapons.Bullets;

/// <summary>Somebody else's shot is on its way.</summary>
[Event(33, EventDelivery.Synced)]
public sealed partial class EventHitScanHitVerified
{
    public PlayerSlot ShooterPlayer;
    public byte ProjectileID;
    public AssetRefWeaponDef Weapon;
    public EntityHandle Shooter;
    public EntityHandle Target;
    public FixedVector3 Position;
    public FixedVector3 Normal;
    public UpgradeID Modifier;
    public Bool32 Critical;

    protected override bool IsForThisClient(FrameBase frame) => !frame.IsLocalSlot(ShooterPlayer);
}
