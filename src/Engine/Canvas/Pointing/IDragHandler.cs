namespace Ringfall.Engine.Canvas.Pointing;

/// <summary>A component that is told of drags that begin on or below its widget, wherever they lead.</summary>
public interface IDragHandler
{
    /// <summary>False starts the drag at the first movement, as a stick or a slider wants.</summary>
    bool WaitsForThreshold => true;

    void OnDragStart(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer) { }
}
