namespace Ringfall.Client.Telemetry.Tools.Markers;

/// <summary>A component that has something to show a designer, wherever there is a <see cref="MarkerLayer"/>.</summary>
public interface IMarkerSource
{
    void DrawMarkers(MarkerPen pen);
}
