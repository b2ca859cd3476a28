/*
 * Keeps one marked player and tests the choice again after short random pauses, while the marker
 * follows that player in every update. Pick looks for a candidate when none is held, and Qualifies
 * judges both new and held ones by life, depth, range, the ellipse about the crosshair and the
 * simulation's own check. The weapon's range is read just before those tests, as Qualifies relies
 * on it.
 */
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Aiming;

/// <summary>Marks the enemy near the crosshair that an aim assist would pick, as seen from its own node. It changes no aim.</summary>
public sealed class CameraAimMagnetismController : Component
{
    const float ShortestPause = 0.1f;
    const float LongestPause = 0.2f;
    const float NearestDepth = 0.3f;

    /// <summary>The half-axes of the ellipse about the crosshair, on a screen 1080 high.</summary>
    public required Vector2 areaSize;

    public required Node targetIndicator;

    PlayerHelper? currentTarget;
    float targetTimer;
    float weaponRange;

    protected override void OnLateUpdate()
    {
        if (QuantumViewManager.Instance.GetQuantumPredictedFrame() is not { } f || PlayerManager.Instance.localPlayer is not { } local
            || !f.TryGet(local.entityRef, out WeaponController held))
        {
            return;
        }

        targetTimer -= Clock.Delta;
        // The timer starts at zero, so the first update that passes time already searches.
        if (targetTimer < 0)
        {
            targetTimer = Dice.Range(ShortestPause, LongestPause);
            weaponRange = (f.FindAsset(held.Weapon)?.tierSettings[held.WeaponTier].Range ?? WeaponSystem.MeleeRange).ToFloat();
            // A held target that fails is only dropped here; a replacement waits for the next
            // pause to end.
            currentTarget = currentTarget is null ? Pick(f, local) : Qualifies(f, local, currentTarget) ? currentTarget : null;
        }

        targetIndicator.Active = currentTarget is not null;
        targetIndicator.Position = currentTarget?.Position ?? targetIndicator.Position;
    }

    /// <summary>
    /// Takes the first player that qualifies in the dictionary's order, not the one nearest to the
    /// crosshair.
    /// </summary>
    PlayerHelper? Pick(Frame f, PlayerHelper local) => PlayerManager.Instance.PlayersDict.Values.FirstOrDefault(other =>
        other != local && !(f.GameMode == GameMode.ROYALE_DUO && other.TeamID == local.TeamID)
        && f.TryGet(other.entityRef, out Target target) && target.Enabled && Qualifies(f, local, other));

    bool Qualifies(Frame f, PlayerHelper local, PlayerHelper other)
    {
        if (Camera.Main is not { } camera || !f.TryGet(other.entityRef, out PlayerComponent state) || !state.IsAlive)
            return false;

        var chest = other.Position + Vector3.Up;
        var offset = chest - Node.Position;
        // The depth test comes first because a point behind the camera can still project onto the
        // screen.
        return Vector3.Dot(offset, Node.Forward) > NearestDepth && offset.Length() < weaponRange
            && LocalInput.IsInEllipse(camera.WorldToScreen(chest).XY, LocalInput.CrosshairOnScreen, areaSize)
            && TargetingSystem.CheckAimTargetClient(f, local.entityRef, other.entityRef);
    }
}
