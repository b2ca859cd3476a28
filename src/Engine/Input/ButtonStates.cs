namespace Ringfall.Engine.Input;

/// <summary>Which of a device's buttons are down, and which changed in this frame. A tap within one frame shows both edges.</summary>
sealed class ButtonStates<T> where T : struct, Enum
{
    public HashSet<T> Down { get; } = [];

    public HashSet<T> Pressed { get; } = [];

    public HashSet<T> Released { get; } = [];

    public void Set(T button, bool down)
    {
        if (down && Down.Add(button))
            Pressed.Add(button);
        else if (!down && Down.Remove(button))
            Released.Add(button);
    }

    public void ReleaseAll()
    {
        Released.UnionWith(Down);
        Down.Clear();
    }

    public void ClearEdges()
    {
        Pressed.Clear();
        Released.Clear();
    }
}
