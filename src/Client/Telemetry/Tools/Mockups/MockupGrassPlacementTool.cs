/*
 * Sets the material of grass patches and draws their bases as solid markers. Both walk down from
 * each patch through first children, so the order of children in the scene decides which node is
 * treated as base or grass.
 */
using Ringfall.Client.Telemetry.Tools.Markers;

namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>Dresses and marks patches of grass. A patch's first child is its base, and that one's first child the grass itself.</summary>
public sealed class MockupGrassPlacementTool : MockupTool, IMarkerSource
{
    public Color gizmocolor = Color.Red;
    public Vector3 gizmoOffset;
    public Vector3 gizmoSize = Vector3.One;
    public bool drawGizmos;
    public bool drawCheckeredPattern;
    public Color secondaryColor = Color.Blue;
    public Material materialToAssign = Material.Default;

    public void AssignGrassMaterial()
    {
        Log.Info($"{Children.Count}");
        // A patch that lacks a base, grass or renderer is skipped without a message.
        foreach (var patch in Children)
            FirstChild(FirstChild(patch))?.Get<MeshRenderer>()?.Material = materialToAssign;
    }

    void IMarkerSource.DrawMarkers(MarkerPen pen)
    {
        if (!drawGizmos)
            return;

        // The index counts skipped patches too, so hiding one does not shift the colours of the
        // rest. In the pattern, patches 0, 2 and 4 get the secondary colour.
        foreach (var (index, patch) in Children.Index())
        {
            if (!patch.Active || FirstChild(patch) is not { } basis || basis.Get<MeshRenderer>()?.Mesh is not { } mesh)
                continue;

            var color = drawCheckeredPattern && int.IsEvenInteger(index) ? secondaryColor : gizmocolor;
            // The offset turns with the base but starts from the patch's position, and gizmoSize
            // does not scale it.
            pen.Mesh(mesh, patch.Position + basis.Rotation * gizmoOffset, basis.Rotation, gizmoSize, color);
        }
    }
}
