namespace Ringfall.Engine.Canvas.Pointing;

/// <summary>A component that is told when the mouse comes to, and leaves, its widget.</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}
