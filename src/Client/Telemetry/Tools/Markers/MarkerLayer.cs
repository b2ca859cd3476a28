namespace Ringfall.Client.Telemetry.Tools.Markers;

/// <summary>Shows the markers of every <see cref="IMarkerSource"/> in the scene, as they were at the last redraw.</summary>
public sealed class MarkerLayer : Component
{
    public required Func<MarkerPen> newPen;
    public required MeshRenderer markers;

    public void Redraw()
    {
        var pen = newPen();
        foreach (var source in Scene.FindAll<IMarkerSource>())
            source.DrawMarkers(pen);

        markers.Mesh = pen.ToMesh() is { TriangleCount: > 0 } mesh ? mesh : null;
    }
}
