namespace Ringfall.Client.Foundation.Loomfield;

/// <summary>The space in which a move is tweened.</summary>
public enum TransformType
{
    /// <summary>The anchored position of a canvas element.</summary>
    RECT_TRANSFORM,
    LOCAL_POSITION,
    WORLD_POSITION,
}
