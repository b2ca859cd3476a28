namespace Ringfall.Engine.Rendering;

/// <summary>The values of <see cref="Node.Layer"/>. A camera or a sun takes a mask of them.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Models shown inside the interface, which only the cameras of previews see.</summary>
    public const int Interface3D = 1;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    public static int MaskOf(int layer) => 1 << layer;
}
