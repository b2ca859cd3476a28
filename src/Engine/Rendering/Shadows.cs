namespace Ringfall.Engine.Rendering;

/// <summary>The edge of the sun's shadows, if there are any.</summary>
public enum Shadows
{
    None,
    Hard,
    Soft,
}
