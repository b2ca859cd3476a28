/*
 * Runs the winner's crown shot from full screen to picture. Play puts the match camera aside,
 * queues the flight on actionHandler and, after FullAnimationDuration, HandOverToPanel turns the
 * crown camera to the panel's texture and gives the screen to the background camera. Meanwhile
 * OnLateUpdate aims the crown camera and spins the crown. The match camera stays off until
 * ResetCameras, which also clears the stage before each new flight.
 */
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Placement;

/// <summary>Takes over the screen to fly the winner's crown in, and then goes on filming it for the placement panel.</summary>
public sealed class VictoryCrownAnimationController : Component
{
    /// <summary>
    /// PlacementUIController waits this long before it shows the crown's picture, so both sides
    /// change over together.
    /// </summary>
    public const float FullAnimationDuration = 1.4f;
    /// <summary>
    /// Shorter than the flight, so OnLateUpdate has stopped writing the crown's angles by the time
    /// HandOverToPanel starts crownRotateController.
    /// </summary>
    public const float RotationDuration = 1.19f;

    const float Quarter = FullAnimationDuration / 4;
    /// <summary>
    /// Three full turns.
    /// </summary>
    const float SpinDegrees = 1080;

    public required Camera crownCamera;
    public required Camera backgroundCamera;
    public required Node cameraFollowRoot;
    public required Node cameraFollowPoint;
    public required Node crown;
    public required Node crownParticleEffect;

    /// <summary>What the background camera looks at.</summary>
    public required Node confetti;

    /// <summary>The start, two control points and the end of the flight, as siblings of the crown.</summary>
    public required IReadOnlyList<Vector3> flyAnimationPoints;

    public required Node backdrop;
    public required RotateController crownRotateController;

    readonly ActionHandler actionHandler = new();
    Camera? gameplayCamera;
    Vector3 _followPointPositionDefault;
    Vector3 _crownRotationDefault;
    float _rotationTimeLeft;

    public void Play(RenderTexture crownRenderTexture)
    {
        // Drops the steps of an earlier flight and the camera's texture target, without which the
        // crown would be drawn into the texture instead of on the screen.
        ResetCameras();
        // Remembered before the crown camera becomes the main one, since ResetCameras needs the
        // match's camera to switch it back on.
        gameplayCamera = Camera.Main;
        gameplayCamera?.Enabled = false;
        crownCamera.Enabled = crownCamera.IsMain = true;
        crown.Active = confetti.Active = backdrop.Active = crownParticleEffect.Active = true;
        _rotationTimeLeft = RotationDuration;

        actionHandler.ScaleTo(crown.Scaled(0), 1, Quarter, LINEAR);
        var aim = _followPointPositionDefault;
        // The aim point moves out from half its default offset for 0.7 seconds, then back to zero
        // in 0.35, and rests there for the last quarter of the flight.
        actionHandler.MoveTo(cameraFollowPoint, aim / 2, aim, 2 * Quarter, LOCAL_POSITION, LINEAR)
            .MoveTo(cameraFollowPoint, aim, Vector3.Zero, Quarter, LOCAL_POSITION, LINEAR);
        Fly(crown);
        Fly(cameraFollowRoot);
        actionHandler.Delay(FullAnimationDuration).Call(() => HandOverToPanel(crownRenderTexture));
    }

    /// <summary>Gives the screen back to the match.</summary>
    public void ResetCameras()
    {
        actionHandler.ClearActions();
        crownRotateController.Stop();
        crownCamera.Target = null;
        crownCamera.Enabled = backgroundCamera.Enabled = false;
        crown.Active = confetti.Active = backdrop.Active = crownParticleEffect.Active = false;
        gameplayCamera?.Enabled = true;
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnWake()
    {
        // Kept because a flight leaves the point at zero, so the default offset could not be read
        // again for the next one.
        _followPointPositionDefault = cameraFollowPoint.LocalPosition;
        _crownRotationDefault = crown.LocalEulerAngles;
        ResetCameras();
    }

    protected override void OnLateUpdate()
    {
        if (!crownCamera.Enabled)
            return;

        crownCamera.Node.LookAt(cameraFollowPoint.Position);
        if (_rotationTimeLeft <= 0)
            return;

        _rotationTimeLeft -= Clock.Delta;
        // The extra angle runs down from 1080 degrees to 0: with half the time left it is 540. The
        // clamp turns a negative remainder into 0, so the last step lands exactly on the default
        // rotation.
        crown.LocalEulerAngles = _crownRotationDefault + Vector3.Up * Scalar.Clamp01(_rotationTimeLeft / RotationDuration) * SpinDegrees;
    }

    void Fly(Node node)
    {
        var path = flyAnimationPoints;
        // The list holds the start, the two control points and the end, but the call takes both
        // ends first. Fewer than four points would fail here.
        actionHandler.MoveBezier(node, path[0], path[3], path[1], path[2], FullAnimationDuration, SINE_IN_OUT);
    }

    void HandOverToPanel(RenderTexture crownRenderTexture)
    {
        backdrop.Active = crownParticleEffect.Active = false;
        crownCamera.Target = crownRenderTexture;
        crownCamera.IsMain = false;
        backgroundCamera.Enabled = backgroundCamera.IsMain = true;
        crownRotateController.Play(resetCurve: true);
    }
}
