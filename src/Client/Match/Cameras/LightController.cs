using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Cameras;

/// <summary>Lights the player from the camera's side during the intro, and swings the sun back in the intro's last second.</summary>
public sealed class LightController : Component
{
    const float SwingSeconds = 1;

    static readonly Quaternion Tilt = Quaternion.Euler(45, 15, 0);

    public required Node directionalLight;

    Quaternion originalRotation;

    protected override void OnStart() => originalRotation = directionalLight.Rotation;

    protected override void OnLateUpdate()
    {
        var views = QuantumViewManager.Instance;
        if (PlayerManager.Instance.currentTargetPlayer is not { } player || Camera.Main is not { } camera
            || views.GetQuantumPredictedFrame() is not { } f || views.GetQuantumPredictedPreviousFrame() is not { } previous)
        {
            return;
        }

        // A slow frame may step over the intro's end, so the swing is finished here whatever its last step was.
        var elapsed = float.Lerp(previous.Global.ElapsedTime.ToFloat(), f.Global.ElapsedTime.ToFloat(), views.GetInterpolationFactor());
        var swing = f.IsInIntro ? 1 - (f.Global.InitTime.ToFloat() - elapsed) / SwingSeconds : 1;
        var onPlayer = Quaternion.LookRotation(player.Position - camera.Node.Position) * Tilt;
        directionalLight.Rotation = Quaternion.SlerpClamped(onPlayer, originalRotation, swing);
    }
}
