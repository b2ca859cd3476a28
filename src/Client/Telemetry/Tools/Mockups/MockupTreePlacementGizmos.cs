using Ringfall.Client.Telemetry.Tools.Markers;

namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>Marks the foot of each tree below it, and can hide the trees to leave only the marks.</summary>
public sealed class MockupTreePlacementGizmos : MockupTool, IMarkerSource
{
    public Vector3 gizmoDimensions = new(2, 0.5f, 2);
    public bool showTreeBaseGizmos = true;

    /// <summary>On while the trees are hidden.</summary>
    public bool treeVisualsToggle;

    public void ToggleTreeVisuals()
    {
        treeVisualsToggle = !treeVisualsToggle;
        foreach (var tree in Children)
            FirstChild(tree)?.Active = !treeVisualsToggle;
    }

    void IMarkerSource.DrawMarkers(MarkerPen pen)
    {
        if (!showTreeBaseGizmos)
            return;

        foreach (var tree in Children)
        {
            pen.Sphere(tree.Position, gizmoDimensions.X, Color.Green);
            pen.Box(tree.Position + Vector3.Up, gizmoDimensions / 2, Color.Black);
        }
    }
}
