namespace Ringfall.Engine.Input;

/// <summary>The keys, as of this frame. While text is being entered, they go to its field and not to the game.</summary>
public static class Keyboard
{
    internal static readonly ButtonStates<Key> Keys = new();

    /// <summary>The field that has the caret, if any.</summary>
    public static ITextReceiver? Receiver { get; set; }

    public static bool IsDown(Key key) => Keys.Down.Contains(key);

    public static bool WasPressed(Key key) => Keys.Pressed.Contains(key);

    public static bool AnyWasPressed => Keys.Pressed.Count > 0;

    /// <summary>Takes this frame's press of the key, so that nothing later in the frame acts on it too.</summary>
    public static bool Consume(Key key) => Keys.Pressed.Remove(key);

    internal static void Press(Key key)
    {
        if (Receiver is null || key is Key.Shift or Key.Control or Key.Alt)
        {
            Keys.Set(key, down: true);
            return;
        }

        Receiver.OnKey(key);

        // Escape leaves the field and goes on to whatever closes it, so that one press shuts a popup with a field.
        if (key is Key.Escape)
            Keys.Set(key, down: true);
    }
}
