namespace Ringfall.Client.Foundation;

/// <summary>Finds the piece of scenery that shows one of the simulation's static colliders.</summary>
public sealed class SceneReferences : MonoSingleton<SceneReferences>
{
    public List<int> staticObjectIDs = [];
    public List<Node> staticObjects = [];

    readonly Dictionary<int, Node> staticObjectsDict = [];

    public Node? GetStaticObject(int colliderID) => staticObjectsDict.GetValueOrDefault(colliderID);

    protected override bool DontDestroy() => false;

    protected override void OnStart()
    {
        foreach (var (id, scenery) in staticObjectIDs.Zip(staticObjects))
            staticObjectsDict.Add(id, scenery);
    }
}
