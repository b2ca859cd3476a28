namespace Ringfall.Engine.Canvas.Pointing;

/// <summary>
/// A component that is told of presses on its widget's graphic, or on one below it that has no handler nearer by. It keeps the
/// pointer: the release comes wherever it happens, or as soon as something around it takes over for a drag.
/// </summary>
public interface IPressHandler
{
    void OnPress(Pointer pointer) { }

    void OnRelease(Pointer pointer) { }

    /// <summary>After a release over the widget that was pressed.</summary>
    void OnClick(Pointer pointer) { }
}
