using Ringfall.Client.Match.Cameras;
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Aiming;

/// <summary>Answers the simulation's poll, once a tick, with what the controls say and the target that they point at.</summary>
public sealed class LocalInput : Component
{
    /// <summary>The crosshair's height above the screen's centre, on a screen <see cref="referenceHeight"/> high.</summary>
    public const float crosshairY = 100;

    public const float referenceHeight = 1080;

    const float MoveGain = 1.3f;
    const float CrosshairRayLength = 100;

    public required CameraAim cameraAim;

    /// <summary>Marks where the last search for a target ended.</summary>
    public required Node targetDebug;

    readonly AutoShoot autoShoot = new();

    bool autoShootEnabled;
    bool _prevGrenadeInput;
    Vector2 lastShootStick;

    /// <summary>The aim as it was sent last, before the input rounded it.</summary>
    public static FixedVector3 lastLocalUncompressedAim { get; private set; }

    public static Vector2 CrosshairOnScreen => new(Screen.Width / 2f, Screen.Height * (0.5f + crosshairY / referenceHeight));

    /// <param name="halfAxes">On a screen <see cref="referenceHeight"/> high.</param>
    public static bool IsInEllipse(Vector2 pixel, Vector2 centre, Vector2 halfAxes) =>
        ((pixel - centre) / (halfAxes * Screen.Height / referenceHeight)).LengthSquared() < 1;

    protected override void OnWake()
    {
        autoShootEnabled = Preferences.GetInt(SettingKeys.AutoShoot, 1) > 0;
        SimulationEvents.Subscribe<PollInput>(this, PollInput);
    }

    /// <summary>How far above or below the target's aim point the crosshair lies, on the upright plane through it.</summary>
    static float GetHeightOffset(Frame? f, Camera camera, EntityHandle entity)
    {
        if (f is null || !f.TryGet(entity, out Target target) || !f.TryGet(entity, out Transform3D transform))
            return 0;

        var ray = camera.ScreenPointToRay(CrosshairOnScreen);
        var point = (transform.Position + target.targetOffset).ToVector3();
        var normal = (ray.Origin - point).Flattened;
        var distance = Vector3.Dot(normal, point - ray.Origin) / Vector3.Dot(normal, ray.Direction);
        return distance is >= 0 and <= CrosshairRayLength ? ray.PointAt(distance).Y - point.Y : 0;
    }

    void PollInput(PollInput poll)
    {
        if (InputManager.Instance is not { } controls || Camera.Main is not { } camera)
            return;

        var f = QuantumViewManager.Instance.GetQuantumPredictedFrame();
        var aim = GetShootDirection(f, controls, camera);
        lastLocalUncompressedAim = aim.Direction;
        targetDebug.Position = aim.Point ?? targetDebug.Position;

        poll.SetInput(new Input
        {
            MoveInput = (controls.GetMoveInput() * MoveGain).ClampLength(1).ToFixed(),
            MoveDirection = Fixed.FromFloat(90 - Scalar.DeltaAngle(0, cameraAim._x)),
            Jump = controls.GetJumpInput(),
            Reload = controls.GetReloadInput(),
            Grenade = controls.GetGrenadeInput(),
            Shoot = controls.GetShootInput() || (autoShootEnabled && f is not null && autoShoot.GetAutoShoot(f)),
            AimDirection = aim.Direction,
            TargetPlayer = aim.Target,
            TargetOffset = Fixed.FromFloat(GetHeightOffset(f, camera, aim.Target)),
        });
    }

    Aim GetShootDirection(Frame? f, InputManager controls, Camera camera)
    {
        var player = PlayerManager.Instance.localPlayer;
        var firesOnRelease = player is not null && f?.WeaponOf(player.entityRef) is { ShootType: ShootButtonType.RELEASE_TO_SHOOT };
        var deflection = camera.Node.StickToWorld(TakeAimStick(controls, firesOnRelease));
        return player is not null && f is not null && f.Has<WeaponController>(player.entityRef)
            ? new TargetSearch(f, player).Along(deflection)
            : new Aim(deflection.ToFixed());
    }

    /// <summary>What acts on release must still be aimed in the tick that reports the release, when the stick is back at rest.</summary>
    Vector2 TakeAimStick(InputManager controls, bool firesOnRelease)
    {
        var stick = controls.GetAimInput();
        if (firesOnRelease && !controls.GetShootInput() && lastShootStick != Vector2.Zero)
            stick = lastShootStick;

        if (_prevGrenadeInput && !controls.GetGrenadeInput())
        {
            stick = controls.grenadeAimControls.InputOnRelese;
            controls.grenadeAimControls.ResetState();
        }

        lastShootStick = controls.GetShootInput() ? controls.aimControls.Input : Vector2.Zero;
        _prevGrenadeInput = controls.GetGrenadeInput();
        return stick;
    }
}
