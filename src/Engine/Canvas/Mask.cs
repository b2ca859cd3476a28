namespace Ringfall.Engine.Canvas;

/// <summary>Clips a widget's children, for the eye and for the pointer. Disable it to show them whole.</summary>
public sealed class Mask : Component
{
    /// <summary>
    /// Clips to the shape of the widget's graphic, which costs three draw calls.
    /// Otherwise to its rectangle, which is free.
    /// </summary>
    public bool UsesGraphic { get; init; }

    /// <summary>Whether the graphic that gives the shape is also drawn.</summary>
    public bool ShowsGraphic { get; set; } = true;
}
