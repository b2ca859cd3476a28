/*
 * Turns mouse and finger events into pointers that listeners can follow from a press to its
 * release or cancellation. Press, Move and Release look the pointer up by id and update it before
 * raising their event, so listeners see the new state. The mouse is one lasting object that also
 * moves while up, whereas a finger is in the touch list only from its press until it is lifted.
 */
namespace Ringfall.Engine.Input;

/// <summary>The mouse and the fingers, seen alike.</summary>
public static class Pointers
{
    static readonly List<Pointer> touches = [];

    public static event Action<Pointer>? Pressed;

    public static event Action<Pointer>? Moved;

    public static event Action<Pointer>? Released;

    /// <summary>A press that ended without a release, as when the window lost the focus.</summary>
    public static event Action<Pointer>? Cancelled;

    public static Pointer Mouse { get; } = new(Pointer.MouseId) { Position = new Vector2(-1) };

    /// <summary>The fingers that are down, oldest first.</summary>
    public static IReadOnlyList<Pointer> Touches => touches;

    /// <summary>Whether the last press came from a finger and not from the mouse.</summary>
    public static bool LastPressWasTouch { get; private set; }

    internal static void Press(long id, Vector2 position)
    {
        var pointer = Find(id) ?? new Pointer(id);
        // A repeated press of a pointer that is already down changes nothing, so a finger cannot
        // enter the list twice.
        if (pointer.IsDown)
            return;

        if (!pointer.IsMouse)
            touches.Add(pointer);
        LastPressWasTouch = !pointer.IsMouse;
        pointer.IsDown = true;
        pointer.Position = pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        Log.Guard(Pressed, pointer);
    }

    internal static void Move(long id, Vector2 position)
    {
        if (Find(id) is not { } pointer || pointer.Position == position)
            return;

        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        Log.Guard(Moved, pointer);
    }

    internal static void Release(long id, Vector2 position)
    {
        // Moves first, so that Moved reports the last stretch and Position is current when
        // Released is raised.
        Move(id, position);
        if (Find(id) is { } pointer)
            Lift(pointer, Released);
    }

    internal static void CancelAll()
    {
        Lift(Mouse, Cancelled);
        // Lift takes the finger off the list, which is what ends this loop.
        while (touches.Count > 0)
            Lift(touches[^1], Cancelled);
    }

    static void Lift(Pointer pointer, Action<Pointer>? listeners)
    {
        if (!pointer.IsDown)
            return;

        pointer.IsDown = false;
        // Finds nothing to remove for the mouse, which Press never adds.
        touches.Remove(pointer);
        Log.Guard(listeners, pointer);
    }

    static Pointer? Find(long id)
    {
        foreach (var touch in touches)
        {
            if (touch.Id == id)
                return touch;
        }

        return id == Pointer.MouseId ? Mouse : null;
    }
}
