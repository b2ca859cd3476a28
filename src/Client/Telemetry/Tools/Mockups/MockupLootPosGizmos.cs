using Ringfall.Client.Telemetry.Tools.Markers;

namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>Marks each child as a place for loot: a ball on a black foot.</summary>
public sealed class MockupLootPosGizmos : MockupTool, IMarkerSource
{
    public Color gizmocolor = Color.Red;
    public float gizmoRadius = 1;
    public Vector3 gizmoOffset;
    public bool showLootPosGizmos;

    void IMarkerSource.DrawMarkers(MarkerPen pen)
    {
        if (!showLootPosGizmos)
            return;

        foreach (var place in Children)
        {
            pen.Sphere(place.Position - Vector3.Up + gizmoOffset * gizmoRadius, 1.33f * gizmoRadius, Color.Black);
            pen.Sphere(place.Position + gizmoOffset, gizmoRadius, gizmocolor);
        }
    }
}
