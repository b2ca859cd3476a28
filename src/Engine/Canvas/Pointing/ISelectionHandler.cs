namespace Ringfall.Engine.Canvas.Pointing;

/// <summary>A component whose node a press selects, until something else is pressed.</summary>
public interface ISelectionHandler
{
    void OnSelect() { }

    /// <summary><see cref="PointerRouter.Selected"/> is already the new selection.</summary>
    void OnDeselect() { }
}
