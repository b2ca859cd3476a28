namespace Ringfall.Engine.Rendering;

/// <summary>What the picture may cost. A change takes effect with the next frame.</summary>
public static class RenderQuality
{
    public static Shadows Shadows { get; set; } = Shadows.Soft;

    /// <summary>The side of the shadow map, in pixels.</summary>
    public static int ShadowResolution { get; set; } = 2048;

    /// <summary>Anti-aliasing samples a pixel; 1 for none.</summary>
    public static int Samples { get; set; } = 4;

    /// <summary>The scene's resolution as a share of the window's. The canvas is always drawn at full resolution.</summary>
    public static float ResolutionScale { get; set; } = 1;

    /// <summary>Above 1, detailed models are kept for longer.</summary>
    public static float LodBias { get; set; } = 1;

    /// <summary>The most detailed level in use; 0 allows all.</summary>
    public static int MaximumLodLevel { get; set; }

    /// <summary>
    /// Whether the next frame's step may run while this frame's picture is still being filled. Where filling is long, as in a match,
    /// that gains frames; but the step then shares the cores with the filling and takes longer by the clock, and the window shows
    /// each frame a frame later. Where the picture is cheap and the steps are uneven, as in the menus, each frame is better shown at once.
    /// </summary>
    public static bool OverlapsFrames { get; set; } = true;
}
