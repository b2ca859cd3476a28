namespace Ringfall.Engine.Canvas.Pointing;

/// <summary>One pointer's way from press to release, and the nodes that hear of it.</summary>
sealed class Gesture(Pointer pointer, Widget? hit)
{
    const float DragThresholdPixels = 10;

    readonly Node? dragged = Handlers.Nearest<IDragHandler>(hit);
    Node? pressed = Handlers.Nearest<IPressHandler>(hit);
    bool isDragging;

    public void Begin() => Handlers.Send<IPressHandler>(pressed, handler => handler.OnPress(pointer));

    public void Move()
    {
        if (!isDragging && dragged?.Get<IDragHandler>() is { } candidate)
        {
            if (candidate.WaitsForThreshold && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThresholdPixels)
                return;
            StartDrag();
        }

        if (isDragging)
            Handlers.Send<IDragHandler>(dragged, handler => handler.OnDrag(pointer));
    }

    public void End(bool mayClick)
    {
        // A press that has not wandered clicks what it pressed, even if that shrank or moved from under the pointer meanwhile.
        var isTap = !isDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThresholdPixels;
        var isOver = isTap || Handlers.Nearest<IPressHandler>(HitTest.At(pointer.Position)) == pressed;
        var clicked = mayClick && isOver ? pressed : null;
        Release();
        Handlers.Send<IPressHandler>(clicked, handler => handler.OnClick(pointer));
        if (isDragging)
            Handlers.Send<IDragHandler>(dragged, handler => handler.OnDragEnd(pointer));
    }

    void StartDrag()
    {
        // Dragging a list by one of its buttons must not click that button.
        if (pressed != dragged)
            Release();

        isDragging = true;
        Handlers.Send<IDragHandler>(dragged, handler => handler.OnDragStart(pointer));
    }

    void Release()
    {
        Handlers.Send<IPressHandler>(pressed, handler => handler.OnRelease(pointer));
        pressed = null;
    }
}
