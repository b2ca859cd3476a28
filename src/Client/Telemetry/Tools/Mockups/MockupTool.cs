using Ringfall.Client.Telemetry.Tools.Mockups.Tags;

namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>A component whose public methods are a level designer's commands. Most act on its node's children.</summary>
public abstract class MockupTool : Component
{
    protected IReadOnlyList<Node> Children => Node.Children;

    /// <summary>Those of this node and of its active descendants.</summary>
    protected List<MeshRenderer> Renderers => GetAllInChildren<MeshRenderer>();

    protected static bool IsCollider(MeshRenderer renderer) => renderer.Get<StaticMeshCollider>() is not null;

    protected static Node? FirstChild(Node? node) => node?.Children is [var first, ..] ? first : null;

    /// <summary>Inactive ones too, or what was once switched off could never be found again.</summary>
    protected static List<Node> Tagged<TTag>(Node? root) where TTag : Component =>
        root?.GetAllInChildren<TTag>(includeInactive: true).ConvertAll(tag => tag.Node) ?? [];

    protected void ShowVisuals(bool areShown) => Show(Renderers.Where(renderer => !IsCollider(renderer)), areShown);

    protected void ShowColliders(bool areShown) => Show(Renderers.Where(IsCollider), areShown);

    static void Show(IEnumerable<MeshRenderer> renderers, bool areShown)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = areShown;
    }
}
