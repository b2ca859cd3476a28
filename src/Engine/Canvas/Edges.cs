namespace Ringfall.Engine.Canvas;

/// <summary>A distance from each side of a rectangle: padding, margins or a sprite's border.</summary>
public record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public readonly Vector2 Min => new(Left, Bottom);

    public readonly Vector2 Max => new(Right, Top);

    /// <summary>What both sides take together, across and up.</summary>
    public readonly Vector2 Total => Min + Max;

    public static Edges All(float distance) => new(distance, distance, distance, distance);

    public static Edges Sides(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public readonly Rect Inside(Rect rect) => Rect.Between(rect.Min + Min, rect.Max - Max);
}
