/*
 * Two simulation events are compared with the local player's entity, and a match shakes the
 * camera. The entity comes from the player manager, which may not have a local player yet, so each
 * late update asks until one is there.
 */
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Cameras;

/// <summary>Shakes the camera when the local player fires, or is hurt by the sea or the ring.</summary>
public sealed class PlayerCameraController : Component
{
    public required CameraShakeController cameraShake;

    EntityHandle currentEntity;
    bool init;

    protected override void OnStart()
    {
        SimulationEvents.Subscribe<EventWeaponShoot>(this, e => ShakeIf(e.Player == currentEntity));
        SimulationEvents.Subscribe<EventPlayerDamage>(
            this, e => ShakeIf(e.Player == currentEntity && e.Weapon is WeaponID.WATER or WeaponID.RING));
    }

    protected override void OnLateUpdate()
    {
        // Once the handle is taken, init keeps later updates from reading it again.
        if (init || PlayerManager.Instance.localPlayer is not { } player)
            return;

        (currentEntity, init) = (player.entityRef, true);
        Log.Error("player camera controller init");
    }

    void ShakeIf(bool condition)
    {
        if (condition)
            cameraShake.ActivateShake();
    }
}
