/*
 * Reads the aim from both predicted frames in each late update and blends them, so that the head
 * turns smoothly between simulation ticks. If either frame lacks the turret, the head keeps its
 * last rotation.
 */
using Ringfall.Client.Match.Characters.Weapons;

namespace Ringfall.Client.Match.World.Deployables;

/// <summary>Turns a turret's head toward its aim.</summary>
public sealed class TurretVisualController : Component
{
    public required EntityViewObject entityView;
    public required BarrelPositionHelper barrelHelper;
    public required Node rotateRoot;

    /// <summary>None once the turret is gone.</summary>
    public BarrelPosition? GetBarrelData() =>
        QuantumViewManager.Instance.GetQuantumPredictedFrame() is { } f && f.TryGet(entityView.EntityHandle, out WeaponController held)
            ? barrelHelper.GetBarrelPosition(held.WeaponID)
            : null;

    protected override void OnLateUpdate()
    {
        var views = QuantumViewManager.Instance;
        // Slerp sweeps the direction along an arc: halfway between aims 90 degrees apart is 45
        // degrees from each.
        if (AimIn(views.GetQuantumPredictedPreviousFrame()) is { } before && AimIn(views.GetQuantumPredictedFrame()) is { } now)
            rotateRoot.Rotation = Quaternion.LookRotation(Vector3.Slerp(before, now, views.GetInterpolationFactor()));
    }

    Vector3? AimIn(Frame? f) =>
        f is not null && f.TryGet(entityView.EntityHandle, out DeployableTurret turret) ? turret.AimDirection.ToVector3() : null;
}
