/*
 * Each late update turns the aim stick into a ground direction by the camera's axes, moves the
 * shared targetPos along it, and lays the weapon's sector on the ground through Project. The decal
 * shows by the stick's deflection, not by the trigger, and hides for a grenade, an unarmed player
 * or a dead one. If the player, camera, controls or frame is absent, everything stays as it was.
 */
using Ringfall.Client.Match.Cameras;
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Aiming;

/// <summary>Paints the weapon's sector on the ground while the local player fires, and tells the HUD where the crosshair goes.</summary>
public sealed class AimIndicatorDisplay : MonoSingleton<AimIndicatorDisplay>
{
    const float UnarmedRange = 10;
    const float AimHeight = 0.5f;
    const float AimShareOfRange = 0.6f;
    const float RampRate = 5;
    const float GlideRate = 10;
    const float SmallestDeflection = 0.1f;
    const float NarrowestSector = 0.5f;

    public required DecalProjector projector;

    public Vector3 targetPos;

    float t;

    public override int Order => PassOrder.Characters;

    protected override bool DontDestroy() => false;

    protected override void OnLateUpdate()
    {
        if (PlayerManager.Instance.localPlayer is not { } player || Camera.Main is not { } camera
            || InputManager.Instance is not { } controls || QuantumViewManager.Instance.GetQuantumPredictedFrame() is not { } f)
        {
            return;
        }

        if (!f.TryGet(player.entityRef, out PlayerComponent state) || !state.IsAlive)
        {
            projector.Node.Active = false;
            return;
        }

        var weapon = f.WeaponOf(player.entityRef);
        var range = weapon?.tierSettings[0].Range.ToFloat() ?? UnarmedRange;
        var direction = camera.Node.StickToWorld(controls.GetAimInput()).Normalized;
        var goal = player.Position + Vector3.Up * AimHeight + direction * range * AimShareOfRange;
        // Rises to 1 over about 0.2 seconds of updates and stays there: targetPos glides until
        // then, and afterwards equals the goal exactly.
        t = MathF.Min(1, t + Clock.Delta * RampRate);
        targetPos = t >= 1 ? goal : Vector3.LerpClamped(targetPos, goal, Clock.Delta * GlideRate);

        projector.Node.Active = weapon is not null && controls.GetAimInput().Length() >= SmallestDeflection && !controls.GetGrenadeInput();
        if (weapon is not null)
            Project(player.Position, direction, range, weapon.SectorAngle.ToFloat());
    }

    void Project(Vector3 origin, Vector3 direction, float range, float sectorAngle)
    {
        // The tangent gives half the sector's width per unit of range. At 45 degrees and range 10
        // the size is 10 and the aspect 0.5, so the decal is 20 across and 10 long.
        var spread = MathF.Tan(MathF.Max(sectorAngle, NarrowestSector) * Scalar.DegToRad);
        projector.OrthographicSize = range * spread;
        projector.AspectRatio = 1 / (2 * spread);
        projector.Node.Position = origin + direction * range / 2;
        // Looking down with its top along the aim, the projector is turned a quarter about the
        // vertical, so that its width runs along the aim.
        projector.Node.Rotation = Quaternion.Euler(0, 90, 0) * Quaternion.LookRotation(Vector3.Down, direction);
    }
}
