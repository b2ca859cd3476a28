/*
 * Adds, removes or sets one thing on the child nodes of a mockup. Materials and FadeObj go only to
 * children with a mesh renderer, while static colliders go to every child and removals look at
 * every child.
 */
using Ringfall.Client.Match.World.Occluders;
using Ringfall.Client.Telemetry.Tools.Mockups.Tags;

namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>Changes all the blocks below it at once.</summary>
public sealed class MockupBloxelUtility : MockupTool
{
    public Material targetMaterial = Material.Default;

    IEnumerable<Node> Blocks => Children.Where(child => child.Get<MeshRenderer>() is not null);

    public void RemoveDefaultMeshColliders() => RemoveFromChildren<DefaultMeshCollider>();

    public void AssingTargetMaterial()
    {
        foreach (var block in Blocks)
            block.Require<MeshRenderer>().Material = targetMaterial;
    }

    public void AddFadeObjComponent() => AddTo<FadeObj>(Blocks);

    public void RemoveFadeObjComponent() => RemoveFromChildren<FadeObj>();

    public void RemoveQuantumStaticMeshColliders() => RemoveFromChildren<StaticMeshCollider>();

    public void AddQuantumStaticMeshColliders() => AddTo<StaticMeshCollider>(Children);

    static void AddTo<T>(IEnumerable<Node> nodes) where T : Component, new()
    {
        // Nodes that already have the component are passed over, so a second run adds no
        // duplicates.
        foreach (var node in nodes.Where(node => node.Get<T>() is null))
            node.Add(new T());
    }

    void RemoveFromChildren<T>() where T : Component
    {
        // Children without the component are passed over, so this can be run on a mixed or already
        // stripped set.
        foreach (var child in Children)
            child.Get<T>()?.DestroyNow();
    }
}
