/*
 * Gathers the walls' nodes once at start, then in each late update unites what the walls hide and
 * sets every gathered node from that. Without a main camera, the nodes keep their last state.
 */
namespace Ringfall.Client.Match.World.Occluders;

/// <summary>Switches off whatever any of the map's culling walls hides from the camera.</summary>
public sealed class CullManager : Component
{
    public required CullingWall[] cullingWalls;

    readonly HashSet<Node> hidden = [];

    Node[] dictionaryKeys = [];

    protected override void OnStart() =>
        dictionaryKeys = [.. cullingWalls.SelectMany(wall => wall.redSideObjects.Concat(wall.blueSideObjects)).Distinct()];

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        hidden.Clear();
        foreach (var wall in cullingWalls)
        {
            foreach (var node in wall.HiddenFrom(camera.Node.Position))
                hidden.Add(node);
        }

        // Runs only once the union is complete, so a node listed by two walls stays hidden if
        // either hides it.
        foreach (var node in dictionaryKeys)
            node.Active = !hidden.Contains(node);
    }
}
