/*
 * ActivateShake starts a sine wobble of 0.2 seconds, or restarts the time of one under way; each
 * late update eases the shake root towards it, and back to zero once the time is up.
 */
namespace Ringfall.Client.Match.Cameras;

/// <summary>Rattles the camera for a moment.</summary>
public sealed class CameraShakeController : Component
{
    const float shakeTime = 0.2f;
    const float smoothing = 15;

    public required Node shakeRoot;
    public required Vector2 shakeAmount;
    public required Vector2 shakeTimeMultiplier;
    public Vector2 shakeTimeOffset;

    bool shaking;
    float shakeTimer;
    Vector3 currentShakeOffset;

    public override int Order => PassOrder.CameraShake;

    public void ActivateShake() => (shaking, shakeTimer) = (true, 0);

    protected override void OnLateUpdate()
    {
        var target = shaking ? shakeAmount * Vector2.Sin(Clock.Time * shakeTimeMultiplier + shakeTimeOffset) : Vector2.Zero;
        shakeTimer += Clock.Delta;
        shaking &= shakeTimer <= shakeTime;

        currentShakeOffset = Vector3.LerpClamped(currentShakeOffset, target.XY0, Clock.Delta * smoothing);
        // Written in every update, even at rest, so a local position set on the shake root
        // elsewhere does not last.
        shakeRoot.LocalPosition = currentShakeOffset;
    }
}
