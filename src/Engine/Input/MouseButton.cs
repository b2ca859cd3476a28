namespace Ringfall.Engine.Input;

/// <summary>Only the left button works the canvas.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
