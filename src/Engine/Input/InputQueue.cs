/*
 * Collects input as entries in one queue and applies them together when Dispatch runs, so that the
 * state of Keyboard, Mouse and Pointers changes at one point in the frame. The public methods only
 * enqueue. Dispatch first clears what belonged to the last frame, then hands each entry to Apply
 * in order of arrival. The left mouse button is also passed on as a pointer, beside the fingers.
 */
namespace Ringfall.Engine.Input;

/// <summary>Where a window, or a test, hands in input. It takes effect, in order, in the next frame's input phase.</summary>
public static class InputQueue
{
    static readonly Queue<Entry> Entries = [];

    enum Kind { KeyDown, KeyUp, Text, MouseMove, MouseDown, MouseUp, Wheel, TouchDown, TouchMove, TouchUp, ReleaseAll }

    /// <summary>Call it again for each repeat of a held key.</summary>
    public static void KeyDown(Key key) => Entries.Enqueue(new Entry(Kind.KeyDown, (long)key));

    public static void KeyUp(Key key) => Entries.Enqueue(new Entry(Kind.KeyUp, (long)key));

    public static void Text(string text) => Entries.Enqueue(new Entry(Kind.Text, Text: text));

    /// <summary>In pixels from the bottom left, as are all positions.</summary>
    public static void MouseMove(Vector2 position) => Entries.Enqueue(new Entry(Kind.MouseMove, Point: position));

    public static void MouseDown(MouseButton button = MouseButton.Left) => Entries.Enqueue(new Entry(Kind.MouseDown, (long)button));

    public static void MouseUp(MouseButton button = MouseButton.Left) => Entries.Enqueue(new Entry(Kind.MouseUp, (long)button));

    public static void Wheel(Vector2 notches) => Entries.Enqueue(new Entry(Kind.Wheel, Point: notches));

    public static void TouchDown(long finger, Vector2 position) => Entries.Enqueue(new Entry(Kind.TouchDown, finger, position));

    public static void TouchMove(long finger, Vector2 position) => Entries.Enqueue(new Entry(Kind.TouchMove, finger, position));

    public static void TouchUp(long finger, Vector2 position) => Entries.Enqueue(new Entry(Kind.TouchUp, finger, position));

    /// <summary>Lets go of every key, button and finger, without clicking anything.</summary>
    public static void ReleaseAll() => Entries.Enqueue(new Entry(Kind.ReleaseAll));

    internal static void Dispatch()
    {
        // Cleared here and not at the frame's end, so that presses and wheel movement stay
        // readable until the next dispatch. What is held down is kept.
        Keyboard.Keys.ClearEdges();
        Mouse.Buttons.ClearEdges();
        Mouse.Wheel = Vector2.Zero;
        // The queue is read until it is empty, so an entry added while another is applied still
        // takes effect in this dispatch.
        while (Entries.TryDequeue(out var entry))
            Log.Guard(Apply, entry);
    }

    static void Apply(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.KeyDown: Keyboard.Press((Key)entry.Code); break;
            // A release skips the receiver, so a key held since before a field took the caret does
            // not stay down.
            case Kind.KeyUp: Keyboard.Keys.Set((Key)entry.Code, down: false); break;
            case Kind.Text: Keyboard.Receiver?.OnText(entry.Text); break;
            case Kind.MouseMove: MoveMouse(entry.Point); break;
            case Kind.MouseDown: SetMouseButton((MouseButton)entry.Code, down: true); break;
            case Kind.MouseUp: SetMouseButton((MouseButton)entry.Code, down: false); break;
            // Added up, as several may come in one frame: two of (0, 1) read as (0, 2).
            case Kind.Wheel: Mouse.Wheel += entry.Point; break;
            case Kind.TouchDown: Pointers.Press(entry.Code, entry.Point); break;
            case Kind.TouchMove: Pointers.Move(entry.Code, entry.Point); break;
            case Kind.TouchUp: Pointers.Release(entry.Code, entry.Point); break;
            case Kind.ReleaseAll: ReleaseEverything(); break;
        }
    }

    static void MoveMouse(Vector2 position)
    {
        Mouse.Position = position;
        Pointers.Move(Pointer.MouseId, position);
    }

    /// <summary>
    /// Button entries carry no position, so the pointer is pressed or released where the last
    /// applied move left the mouse. Queue the move first: a move to (100, 50) and then a press
    /// lands at (100, 50). Other buttons change only their own state.
    /// </summary>
    static void SetMouseButton(MouseButton button, bool down)
    {
        Mouse.Buttons.Set(button, down);
        if (button != MouseButton.Left)
            return;

        if (down)
            Pointers.Press(Pointer.MouseId, Mouse.Position);
        else
            Pointers.Release(Pointer.MouseId, Mouse.Position);
    }

    /// <summary>
    /// Clears what is held but not this frame's presses, so a key pressed earlier in the same
    /// dispatch still counts as pressed.
    /// </summary>
    static void ReleaseEverything()
    {
        Keyboard.Keys.ReleaseAll();
        Mouse.Buttons.ReleaseAll();
        Pointers.CancelAll();
    }

    /// <summary>
    /// Code holds the key, the button or the finger's id, depending on the kind, and Apply casts it
    /// back. Point is a position, or the notches for the wheel.
    /// </summary>
    readonly record struct Entry(Kind Kind, long Code = 0, Vector2 Point = default, string Text = "");
}
