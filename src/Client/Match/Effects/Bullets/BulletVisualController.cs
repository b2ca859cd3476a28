/*
 * Points visualRoot along the bullet's velocity in the verified frame on each late update; without
 * that frame or the bullet's component, the last rotation stays.
 */
namespace Ringfall.Client.Match.Effects.Bullets;

/// <summary>Turns a projectile the way it flies.</summary>
public sealed class BulletVisualController : Component
{
    public required Node visualRoot;

    protected override void OnLateUpdate()
    {
        if (QuantumViewManager.Instance.GetQuantumVerifiedFrame() is { } f
            && f.TryGet(Require<EntityViewObject>().EntityHandle, out BulletController bullet))
        {
            visualRoot.Rotation = Quaternion.LookRotation(bullet.Velocity.ToVector3());
        }
    }
}
