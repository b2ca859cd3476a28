namespace Ringfall.Client.Match.Controls;

/// <summary>What the on-screen controls say at this moment, whether fingers, keys or the mouse move them.</summary>
public sealed class InputManager : Component
{
    const float ShootDeflection = 0.3f;

    public required ThumbStickController touchMoveControls;
    public required ThumbStickController aimControls;
    public required ThumbStickController grenadeAimControls;
    public required TouchControlsHelper buttons;

    /// <summary>None outside a match, and until the HUD has first shown its controls.</summary>
    public static InputManager? Instance
    {
        get => field.Exists ? field : null;
        private set;
    }

    public Vector2 GetMoveInput() => touchMoveControls.Input;

    public bool GetShootInput() => aimControls.Input.Length() > ShootDeflection;

    public bool GetGrenadeInput() => grenadeAimControls.Input != Vector2.Zero;

    public Vector2 GetAimInput() => GetShootInput() ? aimControls.Input : grenadeAimControls.Input;

    public bool GetJumpInput() => buttons.GetJumpInput();

    public bool GetReloadInput() => buttons.GetReloadInput();

    public bool GetReviveButton() => buttons.GetReviveInput();

    protected override void OnWake() => Instance = this;
}
