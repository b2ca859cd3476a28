namespace Ringfall.Engine.Canvas;

/// <summary>Fades, disables or lets the pointer through everything on and below its widget.</summary>
public sealed class FadeGroup : Component
{
    /// <summary>Multiplies down the tree.</summary>
    public float Alpha
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;
}
