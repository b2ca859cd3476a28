/*
 * Previews a throw or leap while the skill button is held. Each late update asks Launch for the
 * starting point, angle and speed; if there are any, the aim is smoothed, WeaponSystem turns it
 * into a velocity, and Draw has BulletSystem trace the path. Otherwise the line and marker are
 * hidden and the smoothed aim is reset for the next use.
 */
using Ringfall.Client.Match.Aiming;
using Ringfall.Client.Match.Players;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Feedback;

/// <summary>Draws the arc of the throw, or of the jetpack's leap, that the local player is aiming.</summary>
public sealed class GrenadePathIndicator : Component
{
    const float SwingRate = 30;
    const float MarkerLift = 0.1f;

    static readonly Fixed Drag = Fixed.FromRaw(22925);
    static readonly FixedVector3 RestingDroop = FixedVector3.Up / 2;

    public required LineRenderer line;
    public required Node grenadeHit;

    FixedVector3 aimDir;

    protected override void OnLateUpdate()
    {
        if (Predicted is { } f && Local is { } local && Launch(f, local) is var (from, angle, speed))
        {
            // Closes part of the gap to the real aim: at 60 frames a second, 30 / 60 is half of it
            // per frame.
            aimDir = FixedVector3.Lerp(aimDir, LocalInput.lastLocalUncompressedAim, Fixed.FromFloat(Clock.Delta * SwingRate));
            Draw(f, from, WeaponSystem.GetGrenadeStartVelocity(aimDir, angle, speed));
        }
        else
        {
            line.Node.Active = grenadeHit.Active = false;
            // Held half a unit below the aim while hidden, so that the next arc starts low and
            // swings up into place.
            aimDir = LocalInput.lastLocalUncompressedAim - RestingDroop;
        }
    }

    /// <summary>None unless the player holds the skill button with something that is ready to fly.</summary>
    static (Vector3 From, Fixed Angle, Fixed Speed)? Launch(Frame f, PlayerHelper local)
    {
        var entity = local.entityRef;
        if (!f.TryGet(entity, out PlayerComponent player) || !f.GetInput(entity, player).Grenade.IsDown)
            return null;

        var view = local.playerVisualController.Node;
        ref readonly var weapons = ref f.Get<WeaponController>(entity);
        // An accessory weapon takes precedence: once its asset is found, the method returns with
        // or without a launch, and the jetpack below is not considered.
        if (f.FindAsset(weapons.AccessoryWeapon) is { } thrown)
        {
            var hand = view.Position + view.Up * thrown.barrelOffset.Y.ToFloat() + view.Right * thrown.barrelOffset.X.ToFloat();
            return weapons.GrenadeAiming ? (hand, thrown.AimAngleOffset, thrown.bulletSpeed) : null;
        }

        ref readonly var skills = ref f.Get<SkillUseComponent>(entity);
        // The jetpack needs its component, a timer past the cooldown, and both the skill's asset
        // and its jetpack definition; if any is missing, nothing is drawn.
        return f.Has<JetpackComponent>(entity) && skills.Timer > skills.CooldownDuration && f.FindAsset(skills.CurrentSkill) is { } skill
            && f.FindAsset<JetpackSkillDef>(skill.SkillSpecificDef) is { } jetpack
                ? (view.Position, jetpack.JumpAngleOffset, jetpack.JumpSpeed)
                : null;
    }

    void Draw(Frame f, Vector3 from, FixedVector3 velocity)
    {
        var path = BulletSystem.GetPath(
            f, Drag, gravityMultiplier: 1, from.ToFixed(), velocity, iterations: 18, timeMultiplier: 2, raycastInterval: 4,
            out var didHit, out var hitNormal);
        line.Node.Active = true;
        line.Points.Clear();
        line.Points.AddRange(path.Select(point => point.ToVector3()));

        grenadeHit.Active = didHit;
        // Takes the last point whether or not something was hit, so the path must hold at least
        // one. The lift along the normal keeps the marker off the surface.
        grenadeHit.Position = line.Points[^1] + hitNormal.ToVector3() * MarkerLift;
        grenadeHit.Forward = hitNormal.ToVector3();
    }
}
