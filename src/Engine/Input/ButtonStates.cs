namespace Ringfall.Engine.Input;

/// <summary>Which of a device's buttons are down, and which were pressed in this frame. A tap within one frame still counts.</summary>
sealed class ButtonStates<T> where T : struct, Enum
{
    public HashSet<T> Down { get; } = [];

    public HashSet<T> Pressed { get; } = [];

    public void Set(T button, bool down)
    {
        if (down && Down.Add(button))
            Pressed.Add(button);
        else if (!down)
            Down.Remove(button);
    }

    public void ReleaseAll() => Down.Clear();

    public void ClearEdges() => Pressed.Clear();
}
