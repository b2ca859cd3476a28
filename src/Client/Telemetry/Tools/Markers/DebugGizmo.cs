/*
 * Draws one wire shape at its node when a MarkerPen asks for it, and nothing when it is switched
 * off, has no shape or lacks the mesh it needs.
 */
namespace Ringfall.Client.Telemetry.Tools.Markers;

/// <summary>A wire marker of a chosen shape.</summary>
public sealed class DebugGizmo : Component, IMarkerSource
{
    public bool draw;
    public Shape shape;
    public Color color;
    /// <summary>
    /// The radius of a sphere, but the edge of a cube and the scale of a mesh: at 1, the sphere is
    /// 2 across and the cube 1.
    /// </summary>
    public float size = 1;
    public Vector3 offset;
    public Vector3 meshRotation;
    public Mesh? gizmoMesh;

    public enum Shape
    {
        None,
        Sphere,
        Cube,
        Mesh,
    }

    public void DrawMarkers(MarkerPen pen)
    {
        if (!draw)
            return;

        // The offset is added along the world's axes and does not turn with the node.
        var centre = Node.Position + offset;
        if (shape == Shape.Sphere)
            pen.WireSphere(centre, size, color);
        else if (shape == Shape.Cube)
            pen.WireBox(centre, new Vector3(size), color);
        else if (shape == Shape.Mesh && gizmoMesh is not null)
            pen.WireMesh(gizmoMesh, centre, Quaternion.Euler(Node.EulerAngles + meshRotation), new Vector3(size), color);
    }
}
