namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>A version of a model, used while the model fills at least <paramref name="SmallestShare"/> of the picture's height.</summary>
public sealed record LodLevel(float SmallestShare, params Renderer[] Renderers);
