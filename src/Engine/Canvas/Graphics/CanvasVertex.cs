namespace Ringfall.Engine.Canvas.Graphics;

/// <summary>A corner of a graphic, in its widget's space.</summary>
/// <param name="Contour">Above 0, the texture is a distance field, and this is the level at which the shape's edge runs.</param>
public record struct CanvasVertex(Vector2 Position, Color32 Color, Vector2 Uv = default, float Contour = 0);
