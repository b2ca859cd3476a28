/*
 * Names, paints and moves imported props, either step by step or in one go through
 * PartialAutoMagick, which leaves the colliders to HideColliders.
 */
namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>Tidies imported models, each below a parent of its own, into props that can be placed.</summary>
public sealed class MockupPropPrefabricationTool : MockupTool
{
    public Material levelMaterial = Material.Default;

    public void PartialAutoMagick()
    {
        SetPrefabParentObjectsName();
        AssignLevelMaterial();
        ResetTransforms();
    }

    public void SetPrefabParentObjectsName()
    {
        // A parent without a child keeps its own name.
        foreach (var prop in Children)
            prop.Name = FirstChild(prop)?.Name ?? prop.Name;
    }

    public void AssignLevelMaterial()
    {
        foreach (var renderer in Renderers)
            renderer.Material = levelMaterial;
    }

    public void ResetTransforms() => MoveToOrigin(Node);

    public void HideColliders() => ShowColliders(false);

    /// <summary>
    /// Starts at the tool's own node and goes down. A parent moves before its children, so it
    /// cannot carry off a child already placed. An inactive child is left alone with all that is
    /// below it.
    /// </summary>
    static void MoveToOrigin(Node node)
    {
        node.Position = Vector3.Zero;
        foreach (var child in node.Children.Where(child => child.Active))
            MoveToOrigin(child);
    }
}
