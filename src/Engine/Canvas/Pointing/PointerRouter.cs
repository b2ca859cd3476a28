/*
 * Routes input in two ways. Pointer events arrive through subscriptions: a press picks the
 * selection and opens a gesture, which later moves feed and a release or cancellation closes.
 * Hover and wheel are worked out in Run from whatever lies under the mouse.
 */
namespace Ringfall.Engine.Canvas.Pointing;

/// <summary>Hands each pointer's events to the canvas, and keeps the hovered and the selected node.</summary>
public static class PointerRouter
{
    static readonly Dictionary<Pointer, Gesture> Gestures = [];
    static Node? hovered;

    /// <summary>
    /// Runs once, on first use of the class, so pointer events are routed only from then on.
    /// </summary>
    static PointerRouter()
    {
        Pointers.Pressed += Press;
        Pointers.Moved += pointer => Gestures.GetValueOrDefault(pointer)?.Move();
        Pointers.Released += pointer => End(pointer, mayClick: true);
        Pointers.Cancelled += pointer => End(pointer, mayClick: false);
    }

    /// <summary>What the mouse is over in this frame.</summary>
    public static Widget? UnderMouse { get; private set; }

    public static Node? Selected
    {
        // A selected node that no longer exists reads as null, though the field holds it until the
        // next change.
        get => field.Exists ? field : null;
        set
        {
            var old = field;
            if (old == value)
                return;

            field = value;
            Handlers.Send<ISelectionHandler>(old, static handler => handler.OnDeselect());
            Handlers.Send<ISelectionHandler>(value, static handler => handler.OnSelect());
        }
    }

    /// <summary>Lets in this frame's input, and routes it.</summary>
    internal static void Run()
    {
        InputQueue.Dispatch();
        UnderMouse = HitTest.At(Mouse.Position);
        // While a touch that followed the last mouse press is still down, nothing counts as
        // hovered.
        Hover(Pointers.LastPressWasTouch && Pointers.Touches.Count > 0 ? null : Handlers.Nearest<IHoverHandler>(UnderMouse));
        if (Mouse.Wheel != Vector2.Zero)
            Handlers.Send<IWheelHandler>(Handlers.Nearest<IWheelHandler>(UnderMouse), static handler => handler.OnWheel(Mouse.Wheel));
        Button.PressShortcut();
    }

    static void Press(Pointer pointer)
    {
        var hit = HitTest.At(pointer.Position);
        // Selection moves before the gesture begins, so OnDeselect and OnSelect precede OnPress.
        Selected = Handlers.Nearest<ISelectionHandler>(hit);
        Gestures[pointer] = new Gesture(pointer, hit);
        Gestures[pointer].Begin();
    }

    static void End(Pointer pointer, bool mayClick)
    {
        // Removed before it ends, so a gesture ends only once; a pointer without one is ignored.
        if (Gestures.Remove(pointer, out var gesture))
            gesture.End(mayClick);
    }

    static void Hover(Node? node)
    {
        if (node == hovered)
            return;

        Handlers.Send<IHoverHandler>(hovered, static handler => handler.OnHover(false));
        hovered = node;
        Handlers.Send<IHoverHandler>(hovered, static handler => handler.OnHover(true));
    }
}
