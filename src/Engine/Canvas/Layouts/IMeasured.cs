namespace Ringfall.Engine.Canvas.Layouts;

/// <summary>Content that knows how large it wants to be. Widths are settled before heights are asked for.</summary>
interface IMeasured
{
    float Measure(int axis);
}
