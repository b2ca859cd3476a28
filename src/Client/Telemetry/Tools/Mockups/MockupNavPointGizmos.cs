/*
 * Moves, shows and marks the child nodes that serve as points.
 */
using Ringfall.Client.Telemetry.Tools.Markers;

namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>Marks and lifts the points that bots roam between.</summary>
public sealed class MockupNavPointGizmos : MockupTool, IMarkerSource
{
    public bool drawGizmos;
    public float gizmoRadius = 1;
    public bool visualsVisibility;

    public void MovePointsUp()
    {
        // Not repeatable without effect: each call lifts the points by one more unit.
        foreach (var point in Children)
            point.Position += Vector3.Up;
    }

    /// <summary>
    /// Flips the stored flag first and applies the new value, so the first call on a default tool
    /// shows the visuals.
    /// </summary>
    public void ToggleVisualsVisiblity() => ShowVisuals(visualsVisibility ^= true);

    void IMarkerSource.DrawMarkers(MarkerPen pen)
    {
        if (!drawGizmos)
            return;

        // The ball's centre lies one gizmoRadius below the point and its radius is 1.33 times
        // that, so its top rises 0.33 of it above the point.
        foreach (var point in Children)
            pen.Sphere(point.Position - Vector3.Up * gizmoRadius, 1.33f * gizmoRadius, Color.Magenta);
    }
}
