namespace Ringfall.Engine.Canvas.Drawing;

/// <summary>A run of triangles that one call draws.</summary>
/// <param name="MaskDepth">Only pixels inside that many shaped masks are touched.</param>
/// <param name="MaskChange">1 or -1 for the shape of a mask as it begins or ends; 0 for triangles that are seen.</param>
record struct Batch(Texture? Texture, Material? Material, int MaskDepth, int MaskChange)
{
    public int FirstIndex { get; init; }

    public int IndexCount { get; set; }
}
