/*
 * Reports a shot at its start to clients that do not own the shooter's slot, the opposite filter
 * to EventHitScanHitPredicted's.
 */
namespace Ringfall.Sim.Model.Weapons.Bullets;

/// <summary>Somebody else's shot is on its way.</summary>
[Event(33, EventDelivery.Synced)]
public sealed partial class EventHitScanHitVerified
{
    public PlayerSlot ShooterPlayer;
    public byte ProjectileID;
    public AssetRefWeaponDef Weapon;
    public EntityHandle Shooter;
    /// <summary>
    /// Target, position and normal are hashed here, but not in the predicted event.
    /// </summary>
    public EntityHandle Target;
    public FixedVector3 Position;
    public FixedVector3 Normal;
    public UpgradeID Modifier;
    public Bool32 Critical;

    protected override bool IsForThisClient(FrameBase frame) => !frame.IsLocalSlot(ShooterPlayer);
}
