namespace Ringfall.Engine.Rendering.Materials;

/// <summary>What becomes of a surface where something stands in front of it.</summary>
public enum Occlusion
{
    Hidden,
    SeenThrough,
    OnlyWhenCovered,
}
