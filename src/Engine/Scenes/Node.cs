namespace Ringfall.Engine.Scenes;

/// <summary>
/// A named place in the scene's tree that carries components. A new node is detached: nothing on it wakes until it enters the scene,
/// through <see cref="Scene.Add"/> or under a parent that is there.
/// </summary>
public partial class Node : SceneObject
{
    internal readonly List<Node> children = [];
    internal readonly List<Component> components = [];
    Node? parent;
    bool active = true;

    public Node(string name = "")
    {
        Name = name;
        node = this;
    }

    public string Name { get; set; }

    /// <summary>The layer, 0 to 31, by which cameras choose what they draw.</summary>
    public int Layer { get; set; }

    public Node? Parent => parent is { IsSceneRoot: false } ? parent : null;

    public Node Root => Parent?.Root ?? this;

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public string Path => Parent is { } above ? $"{above.Path}/{Name}" : Name;

    /// <summary>This node's own switch. Setting it runs the wake, enable and disable hooks below at once.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;

            active = value;
            RefreshActivity();
        }
    }

    /// <summary>In the scene, and active all the way up.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>The place among its siblings. On a canvas, later ones draw on top.</summary>
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null)
                return;

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    bool IsSceneRoot { get; init; }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Attaches a component, which wakes at once if this node is live.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>Appends a child, keeping its local pose. This is how a template's instance enters the scene.</summary>
    public T AddChild<T>(T child) where T : SceneObject
    {
        child.Node.SetParent(this);
        return child;
    }

    /// <summary>Moves this node to the end of another's children; null stands for the top of the current scene.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = false)
    {
        newParent ??= Scene.Current;
        if (IsDestroyed || newParent == parent)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, Scale) : default;
        Detach();
        parent = newParent;
        newParent.children.Add(this);
        InvalidatePose();
        OnParentChanged();
        if (keepWorldPose)
            (Position, Rotation, Scale) = (position, rotation, scale);

        RefreshActivity();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first node of that name below this one, depth first, active or not.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }

        return null;
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerRecursively(layer);
    }

    /// <summary>Switches the children off now and destroys them when the frame ends, so a list can be refilled at once.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        IsDestroyed = true;
        while (components.Count > 0)
            components[0].DestroyNow();
        while (children.Count > 0)
        {
            var child = children[^1];
            child.DestroyNow();
            child.Detach();
        }

        Detach();
    }

    public override string ToString() => Path;

    internal static Node CreateSceneRoot() => new() { IsSceneRoot = true, ActiveInScene = true };

    private protected virtual void OnParentChanged()
    {
    }

    void Detach()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    void RefreshActivity()
    {
        // The whole branch is marked before any hook runs, so a hook sees its neighbours as they will be.
        if (MarkActivity())
            RunActivityHooks();
    }

    bool MarkActivity()
    {
        var live = active && parent is { ActiveInScene: true };
        if (live == ActiveInScene)
            return false;

        ActiveInScene = live;
        foreach (var child in children)
            child.MarkActivity();
        return true;
    }

    void RunActivityHooks()
    {
        // Hooks may add, move and remove their neighbours, so walk a snapshot.
        using var attached = new Snapshot<Component>(components);
        foreach (var component in attached.Items)
            component.RunDueHooks();

        using var below = new Snapshot<Node>(children);
        foreach (var child in below.Items)
        {
            if (child.active)
                child.RunActivityHooks();
        }
    }
}
