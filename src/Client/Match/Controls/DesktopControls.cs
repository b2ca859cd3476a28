using Ringfall.Client.Match.Aiming;
using Ringfall.Client.Match.Cameras;
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Controls;

/// <summary>Works the on-screen controls from the keys and the mouse, so that nothing further on need know which the player uses.</summary>
public sealed class DesktopControls : Component
{
    public const Key DashKey = Key.Space;
    public const Key ReloadKey = Key.R;
    public const Key ReviveKey = Key.E;

    /// <summary>A cursor this far from the player is a throw at full strength.</summary>
    const float LongestThrow = 10;

    const float WeakestThrow = 0.1f;

    public required InputManager controls;

    /// <summary>The cursor wherever a click would fire.</summary>
    public required Texture aimCursor;

    readonly HashSet<ThumbStickController> driven = [];

    Latch shoot;
    Latch skill;
    Latch dash;

    /// <summary>Where the cursor points, level with the local player's gun.</summary>
    public static Vector3? CursorPoint
    {
        get
        {
            if (PlayerManager.Instance.localPlayer is not { } player || Camera.Main is not { } camera)
                return null;

            var ray = camera.ScreenPointToRay(Mouse.Position);
            return ray.Direction.Y < 0
                ? ray.PointAt((player.Position.Y + TargetSearch.BarrelHeight - ray.Origin.Y) / ray.Direction.Y)
                : null;
        }
    }

    /// <summary>The sticks' touch areas are for fingers: to the mouse they are as open as the world behind them.</summary>
    public static bool IsMouseOverWorld => PointerRouter.UnderMouse is not { } hit || hit.GetInParents<ThumbStickController>() is not null;

    protected override void OnStart() => SimulationEvents.Subscribe<PollInput>(this, _ => MarkPolled());

    protected override void OnEnable() => FrameLoop.Subscribe(FramePhase.Input, Read);

    protected override void OnDisable()
    {
        FrameLoop.Unsubscribe(FramePhase.Input, Read);
        shoot = skill = dash = default;
        Application.Platform.Cursor = null;
    }

    static float Axis(Key negative, Key positive) => (Keyboard.IsDown(positive) ? 1 : 0) - (Keyboard.IsDown(negative) ? 1 : 0);

    /// <summary>
    /// The move stick's deflection for the keys held. A stick's direction is sent in steps of two degrees, and the keys' exact
    /// directions lie on the edges between steps, where rounding would turn them by two; turned by a degree they sit mid-step.
    /// </summary>
    public static Vector2 KeyDirection(float right, float forward) => new Vector2(right, forward).Normalized.Rotated(1);

    /// <summary>From the player to the cursor, in a stick's axes.</summary>
    static Vector2 CursorOffset() =>
        CursorPoint is { } point && PlayerManager.Instance.localPlayer is { } player && Camera.Main is { } camera
        && camera.Node.WorldToStick(point - player.Position) is var offset && offset.Normalized != Vector2.Zero
            ? offset
            : Vector2.Up;

    static void ReadButton(ref Latch latch, MouseButton button, ThumbStickController stick)
    {
        // A press counts only if it began on a control that was shown, so that one held through a death fires nothing afterwards.
        if (stick.IsRunning)
            latch.Update(Mouse.WasPressed(button) && IsMouseOverWorld, Mouse.IsDown(button));
        else
            latch = default;
    }

    void Read()
    {
        ReadButton(ref shoot, MouseButton.Left, controls.aimControls);
        ReadButton(ref skill, MouseButton.Right, controls.grenadeAimControls);
        dash.Update(Keyboard.WasPressed(DashKey), Keyboard.IsDown(DashKey));

        Application.Platform.Cursor = controls.aimControls.IsRunning && (shoot.IsHeld || IsMouseOverWorld) ? aimCursor : null;
        var cursor = CursorOffset();
        var strength = Scalar.Clamp(cursor.Length() / LongestThrow, WeakestThrow, 1);
        Drive(controls.touchMoveControls, KeyDirection(Axis(Key.A, Key.D), Axis(Key.S, Key.W)));
        Drive(controls.aimControls, shoot.IsHeld ? cursor.Normalized : Vector2.Zero);
        Drive(controls.grenadeAimControls, skill.IsHeld ? cursor.Normalized * strength : Vector2.Zero);

        controls.buttons.jumpButton.IsHeldByKey = dash.IsHeld;
        controls.buttons.reviveButton.IsHeldByKey = Keyboard.IsDown(ReviveKey);
        if (Keyboard.WasPressed(ReloadKey))
            controls.buttons.OnReloadButton();
    }

    /// <summary>An idle stick is left alone, since a finger may be on it.</summary>
    void Drive(ThumbStickController stick, Vector2 deflection)
    {
        if (deflection != Vector2.Zero && stick.IsRunning)
        {
            driven.Add(stick);
            stick.Deflect(deflection);
        }
        else if (driven.Remove(stick))
        {
            stick.Release();
        }
    }

    void MarkPolled() => shoot.AwaitsPoll = skill.AwaitsPoll = dash.AwaitsPoll = false;

    /// <summary>Holds a press until the simulation has seen it, however short it was.</summary>
    struct Latch
    {
        public bool AwaitsPoll;

        bool isDown;

        public readonly bool IsHeld => isDown || AwaitsPoll;

        public void Update(bool wasPressed, bool isStillDown)
        {
            AwaitsPoll |= wasPressed;
            isDown = isStillDown && (isDown || wasPressed);
        }
    }
}
