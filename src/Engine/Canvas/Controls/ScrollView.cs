namespace Ringfall.Engine.Canvas.Controls;

/// <summary>
/// Moves its content along one axis, by drag and by wheel.
/// A flung list glides, and one pulled past its end springs back.
/// </summary>
public sealed class ScrollView : Control, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 140;
    const float GlideFriction = 3.5f;
    const float SpringSeconds = 0.08f;
    const float OverpullGive = 0.35f;
    const float RestingSpeed = 2;

    float velocity;
    float? destination;
    float? grip;
    float lastOffset;

    /// <summary>A child, anchored at the top or at the left.</summary>
    public required Widget Content { get; init; }

    public required bool IsVertical { get; init; }

    /// <summary>How far the content has moved from its start, in units.</summary>
    public float Offset
    {
        get => Along(Content.AnchoredPosition);
        set => Content.AnchoredPosition = Content.AnchoredPosition.WithElement(Flow, IsVertical ? value : -value);
    }

    public float MaxOffset => MathF.Max(0, Overhang);

    /// <summary>0 at the start (the top, or the left) and 1 at the end.</summary>
    public float Fraction
    {
        get => Scalar.InverseLerp(0, MaxOffset, Offset);
        set
        {
            this.Widget.LayOutNow();
            Stop();
            Offset = Scalar.Clamp01(value) * MaxOffset;
        }
    }

    public bool IsDragged => grip is not null;

    int Flow => IsVertical ? Axis.Y : Axis.X;

    float Overhang => Content.Size[Flow] - this.Widget.Size[Flow];

    public void Stop() => (velocity, destination) = (0, null);

    void IDragHandler.OnDragStart(Pointer pointer)
    {
        Stop();
        lastOffset = Offset;
        grip = IsUsable ? Offset - Along(this.Widget.ScreenToLocal(pointer.Position - pointer.Delta)) : null;
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        if (grip + Along(this.Widget.ScreenToLocal(pointer.Position)) is { } pulled)
            Offset = float.Lerp(Clamped(pulled), pulled, OverpullGive);
    }

    void IDragHandler.OnDragEnd(Pointer pointer) => grip = null;

    void IWheelHandler.OnWheel(Vector2 notches)
    {
        if (IsUsable)
            destination = Clamped((destination ?? Offset) + (notches.X - notches.Y) * UnitsPerNotch);
    }

    protected override void OnDisable()
    {
        grip = null;
        Stop();
    }

    /// <summary>Runs after the layout, when the content's size is known.</summary>
    protected override void OnEndOfFrame()
    {
        var seconds = Clock.UnscaledDelta;
        if (IsDragged)
            TrackSpeed(seconds);
        else if (destination is not null || Offset != Clamped(Offset))
            SpringTo(Clamped(destination ?? Offset), seconds);
        else
            Glide(seconds);
    }

    void TrackSpeed(float seconds)
    {
        const float Responsiveness = 20;
        if (seconds > 0)
            velocity = Scalar.LerpClamped(velocity, (Offset - lastOffset) / seconds, seconds * Responsiveness);
        lastOffset = Offset;
    }

    void SpringTo(float target, float seconds)
    {
        Offset = Scalar.SmoothDamp(Offset, target, ref velocity, SpringSeconds, seconds);
        if (MathF.Abs(Offset - target) > 0.5f)
            return;

        Offset = target;
        Stop();
    }

    void Glide(float seconds)
    {
        velocity = MathF.Abs(velocity) < RestingSpeed ? 0 : velocity * MathF.Exp(-GlideFriction * seconds);
        Offset += velocity * seconds;
    }

    float Along(Vector2 movement) => IsVertical ? movement.Y : -movement.X;

    /// <summary>A row with room to spare rests in the middle; a list stays at the top.</summary>
    float Clamped(float offset) => !IsVertical && Overhang < 0 ? Overhang / 2 : Scalar.Clamp(offset, 0, MaxOffset);
}
