namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>What the last frame asked of the GPU. Shadow maps are not counted.</summary>
public struct DrawStatistics
{
    public int DrawCalls;
    public int SceneTriangles;

    /// <summary>Spent on culling, sorting and filling streams, as opposed to waiting for the driver.</summary>
    public TimeSpan ListBuilding;
}
