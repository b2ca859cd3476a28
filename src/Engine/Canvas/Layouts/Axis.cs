namespace Ringfall.Engine.Canvas.Layouts;

/// <summary>Indices into a vector, so that layouts are written once for both directions.</summary>
public static class Axis
{
    public const int X = 0;
    public const int Y = 1;
}
