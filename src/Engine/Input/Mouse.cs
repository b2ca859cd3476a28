namespace Ringfall.Engine.Input;

/// <summary>The mouse as of this frame, whether or not it is over the canvas.</summary>
public static class Mouse
{
    internal static readonly ButtonStates<MouseButton> Buttons = new();

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 Position { get; internal set; } = new(-1);

    /// <summary>Notches turned in this frame; positive y is away from the player.</summary>
    public static Vector2 Wheel { get; internal set; }

    public static bool IsDown(MouseButton button) => Buttons.Down.Contains(button);

    public static bool WasPressed(MouseButton button) => Buttons.Pressed.Contains(button);
}
