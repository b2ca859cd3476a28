namespace Ringfall.Engine.Rendering.Materials;

/// <summary>How a surface meets what is drawn behind it. All but opaque ones come later, and leave the depth as it is.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
    Premultiplied,
}
