namespace Ringfall.Engine.Scenes;

/// <summary>A node, or a component on one. Templates hand either to each other.</summary>
public abstract class SceneObject
{
    private protected Node? node;

    private protected SceneObject()
    {
    }

    /// <summary>The node itself, or the one that carries this component.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    /// <summary>A destroyed object can still be read and written, to no effect.</summary>
    public bool IsDestroyed { get; private protected set; }

    internal bool HasNode => node is not null;

    /// <summary>Destroys this when the frame ends, so it is safe while walking a tree. A node takes its children along.</summary>
    public void Destroy() => Scene.DestroyAtFrameEnd(this);

    public void Destroy(float afterSeconds) => Clock.After(afterSeconds, Destroy);

    public abstract void DestroyNow();

    /// <summary>The first component of the type on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Node.components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Node.Path} has no {typeof(T).Name}.");

    /// <summary>The first component of the type on this node or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Node.children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every component of the type on this node and below it.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest component of the type on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Node.Parent?.GetInParents<T>();

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in Node.components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Node.children)
        {
            if (includeInactive || child.Active)
                child.Collect(found, includeInactive);
        }
    }
}
