namespace Ringfall.Engine.Canvas.Graphics;

/// <summary>The way in which a partly filled image grows. The round ones start at the top.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    CounterClockwise,
}
