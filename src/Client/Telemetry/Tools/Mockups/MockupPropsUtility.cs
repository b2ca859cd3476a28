/*
 * Offers two switches, which split the renderers by whether a StaticMeshCollider sits beside them,
 * and three listings, which log each match and then a total. The listings change nothing in the
 * scene and name each node by its full path.
 */
using Ringfall.Client.Telemetry.Tools.Mockups.Tags;

namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>Shows either what props look like or what they collide with, and lists those that are not finished.</summary>
public sealed class MockupPropsUtility : MockupTool
{
    public bool visualsVisibility = true;
    public bool colliderVisibility;
    public string namedRenderMaterial = "Default-Material";

    /// <summary>
    /// Calls itself on the parent until there is none, so the outermost node comes first, as in
    /// "Level / House / Door". Only the outermost call can log, since the inner ones leave
    /// logToConsole false.
    /// </summary>
    public static string GetObjectParentHierarchy(Node targetObj, bool logToConsole = false)
    {
        var path = targetObj.Parent is { } parent ? $"{GetObjectParentHierarchy(parent)} / {targetObj.Name}" : targetObj.Name;
        if (logToConsole)
            Log.Info(path);

        return path;
    }

    /// <summary>
    /// The flag is flipped first and its new value applied to the renderers, so the first call with
    /// the default of true hides them.
    /// </summary>
    public void ToggleVisualsVisiblity() => ShowVisuals(visualsVisibility ^= true);

    public void ToggleColliderVisibility() => ShowColliders(colliderVisibility ^= true);

    public void ListObjectsWithNamedRenderMaterials()
    {
        // The name must match exactly. Renderers with a StaticMeshCollider are left out, whatever
        // their material.
        var found = Renderers.FindAll(renderer => renderer.Material.Name == namedRenderMaterial && !IsCollider(renderer));
        foreach (var renderer in found)
            Log.Info($"found {GetObjectParentHierarchy(renderer.Node)} w/ named material");

        Log.Info($"found total of {found.Count} gameObjects using the named material");
    }

    public void ListNonDefaultSurfaces()
    {
        var found = GetAllInChildren<StaticMeshCollider>().FindAll(collider => collider.surface is not null);
        foreach (var collider in found)
            Log.Info(GetObjectParentHierarchy(collider.Node) + " has non default surface");

        Log.Info($"found {found.Count} static mesh colliders w/ non default surfaces");
    }

    public void ListNullMeshFilters()
    {
        // Matches a missing mesh, and also one that has no more than a single index.
        var found = Renderers.FindAll(renderer => renderer.Mesh is not { Indices.Length: > 1 });
        foreach (var renderer in found)
            GetObjectParentHierarchy(renderer.Node, logToConsole: true);

        Log.Info($"found {found.Count} meshfilters w/ null mesh");
    }
}
