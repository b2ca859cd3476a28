namespace Ringfall.Engine.Scenes;

/// <summary>The live tree: the current scene, and the nodes that are kept from one scene to the next.</summary>
public static class Scene
{
    static readonly Dictionary<string, Func<Node>> Builders = [];
    static readonly Queue<SceneObject> Doomed = [];
    static readonly Node Kept = Node.CreateSceneRoot();
    static (string Name, Action? OnLoaded)? requested;

    /// <summary>The old and the new scene's names, raised once the new one has woken.</summary>
    public static event Action<string, string>? Changed;

    /// <summary>Empty until the first scene has loaded.</summary>
    public static string Name { get; private set; } = "";

    public static IEnumerable<Node> Roots => Kept.children.Concat(Current.children);

    internal static Node Current { get; } = Node.CreateSceneRoot();

    public static void Register(string name, Func<Node> build) => Builders[name] = build;

    /// <summary>Replaces the current scene at the start of the next frame. Of several requests, the last one wins.</summary>
    public static void Load(string name, Action? onLoaded = null) => requested = (name, onLoaded);

    /// <summary>Puts a tree at the top of the current scene, which wakes it.</summary>
    public static T Add<T>(T root) where T : SceneObject => Current.AddChild(root);

    /// <summary>Puts a tree where scene loads leave it alone.</summary>
    public static T Keep<T>(T root) where T : SceneObject
    {
        root.Node.SetParent(Kept, keepWorldPose: true);
        return root;
    }

    /// <summary>The first component of the type, woken or not. This walks the whole tree: keep the answer.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Kept.GetInChildren<T>(includeInactive) ?? Current.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Kept.GetAllInChildren<T>(includeInactive), .. Current.GetAllInChildren<T>(includeInactive)];

    /// <summary>Destroys everything, kept nodes too, as the game ends.</summary>
    public static void Clear()
    {
        DestroyChildrenNow(Current);
        DestroyChildrenNow(Kept);
    }

    internal static void DestroyAtFrameEnd(SceneObject thing) => Doomed.Enqueue(thing);

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var thing))
            thing.DestroyNow();
    }

    internal static void LoadRequested()
    {
        if (requested is not { } request)
            return;

        requested = null;
        Log.Guard(Replace, request);
    }

    static void Replace((string Name, Action? OnLoaded) request)
    {
        var (name, onLoaded) = request;
        if (!Builders.TryGetValue(name, out var build))
        {
            Log.Missing("scene", name);
            return;
        }

        var old = Name;
        DestroyChildrenNow(Current);
        Name = name;
        Add(build());
        Changed?.Invoke(old, name);
        onLoaded?.Invoke();
    }

    static void DestroyChildrenNow(Node root)
    {
        while (root.children.Count > 0)
            root.children[^1].DestroyNow();
    }
}
