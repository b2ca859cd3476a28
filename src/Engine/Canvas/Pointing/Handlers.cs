namespace Ringfall.Engine.Canvas.Pointing;

/// <summary>Finds and calls the components that handle one kind of pointer event.</summary>
static class Handlers
{
    /// <summary>The nearest node, from this one up, with a running handler of that kind.</summary>
    public static Node? Nearest<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.components)
            {
                if (component is T && component.IsRunning)
                    return node;
            }
        }

        return null;
    }

    public static void Send<T>(Node? node, Action<T> message) where T : class
    {
        if (node is null)
            return;

        using var components = new Snapshot<Component>(node.components);
        foreach (var component in components.Items)
        {
            if (component is T handler && component.IsRunning)
                Log.Guard(message, handler);
        }
    }
}
