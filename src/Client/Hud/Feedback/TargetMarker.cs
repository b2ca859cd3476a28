/*
 * Show switches between a free crosshair and a target reticle, depending on whether the target has
 * a position. It also passes the target's character to Outline, which remembers it so that the
 * highlight can be taken off when the target changes.
 */
using Ringfall.Client.Match.Aiming;
using Ringfall.Client.Match.Characters;
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Players;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Feedback;

/// <summary>Keeps the crosshair on the aim point, or as a reticle on the enemy that the weapon has locked on to.</summary>
public sealed class TargetMarker : Component
{
    const float SmallestAim = 0.2f;
    const float TargetHeight = 1.5f;

    public required Widget crosshair;
    public required Node crosshairImg;
    public required Node crosshairReticle;

    CharacterVisualController? oldTarget;

    public void Show(Frame f, EntityHandle target, bool targetLockEnabled)
    {
        var position = PositionOf(target);
        var isAlly = f.TeamOf(target) == Local?.TeamID;
        // With no input manager the comparison with null is false, so the crosshair is hidden.
        crosshair.Active = InputManager.Instance?.aimControls.Input.Length() > SmallestAim;
        crosshairImg.Active = position is null;
        crosshairReticle.Active = position is not null;
        Outline(position is null ? null : PlayerManager.Instance.GetPlayer(target)?.playerVisualController, isAlly);

        if (position is not { } feet)
            crosshair.PlaceAtPixel(ToScreen(AimIndicatorDisplay.Current?.targetPos ?? Vector3.Zero));
        else if (!isAlly && targetLockEnabled)
            crosshair.PlaceAtPixel((ToScreen(feet) + ToScreen(feet + Vector3.Up * TargetHeight)) / 2);
    }

    void Outline(CharacterVisualController? target, bool isAlly)
    {
        // Clears the former target before the new one is lit, so that one character at most is
        // outlined from here.
        if (oldTarget != target && oldTarget.Exists)
            oldTarget.SetTargetOutline(enabled: false, isAlly: false);
        target?.SetTargetOutline(enabled: true, isAlly);
        oldTarget = target;
    }
}
