namespace Ringfall.Engine.Canvas.Graphics;

/// <summary>
/// A component that reworks the mesh of the graphic beside it.
/// It calls <see cref="Graphic.MarkChanged"/> when it changes.
/// </summary>
public interface IMeshEffect
{
    void Apply(CanvasMesh mesh, Rect rect);
}
