namespace Ringfall.Engine.Canvas.Pointing;

/// <summary>A component that is told when the wheel turns over its widget.</summary>
public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
