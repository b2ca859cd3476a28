namespace Ringfall.Engine.Input;

/// <summary>The mouse's left button, or one finger. Positions are in pixels from the bottom left.</summary>
public sealed class Pointer(long id)
{
    public const long MouseId = -1;

    public long Id { get; } = id;

    public bool IsMouse => Id == MouseId;

    public bool IsDown { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement since its last event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
}
