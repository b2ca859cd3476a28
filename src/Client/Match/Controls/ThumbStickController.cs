namespace Ringfall.Client.Match.Controls;

/// <summary>An on-screen stick, on the widget that is its touch area. Fingers drag it; keys and the mouse move it from outside.</summary>
public sealed class ThumbStickController : Component, IPressHandler, IDragHandler
{
    /// <summary>The base, anchored at the bottom left of the touch area. Its width is the stick's range.</summary>
    public required Widget containerRoot;

    public required Widget thumbImage;
    public ThumbStickType stickType;

    bool _isDynamicStick;
    Vector2? _defaultRootPosition;

    /// <summary>The deflection, within the unit disc.</summary>
    public Vector2 Input { get; private set; }

    /// <summary>The deflection at which the stick was last let go.</summary>
    public Vector2 InputOnRelese { get; private set; }

    /// <summary>The share of the base's radius that the knob travels. A large knob would otherwise leave the screen.</summary>
    public float KnobTravel { get; init; } = 1;

    bool IDragHandler.WaitsForThreshold => false;

    float Radius => containerRoot.Width / 2;

    public void Deflect(Vector2 deflection)
    {
        Input = deflection.ClampLength(1);
        thumbImage.AnchoredPosition = Input * Radius * KnobTravel;
    }

    public void Release()
    {
        if (Input != Vector2.Zero)
            InputOnRelese = Input;

        containerRoot.AnchoredPosition = _defaultRootPosition ?? containerRoot.AnchoredPosition;
        Deflect(Vector2.Zero);
    }

    public void ResetState()
    {
        Deflect(Vector2.Zero);
        InputOnRelese = Vector2.Zero;
    }

    public void OnPress(Pointer pointer)
    {
        if (_isDynamicStick && !pointer.IsMouse)
        {
            var touch = this.Widget.ScreenToLocal(pointer.Position) - this.Widget.Rect.Min;
            containerRoot.AnchoredPosition = Vector2.Clamp(touch, new Vector2(Radius), this.Widget.Size - new Vector2(Radius));
        }

        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (!pointer.IsMouse && IsRunning)
            Deflect(containerRoot.ScreenToLocal(pointer.Position) / Radius);
    }

    public void OnRelease(Pointer pointer)
    {
        if (!pointer.IsMouse)
            Release();
    }

    protected override void OnStart()
    {
        _defaultRootPosition = containerRoot.AnchoredPosition;
        _isDynamicStick = stickType == ThumbStickType.FromSettings
            ? SaveManager.Instance.GetBool(SettingKeys.DynamicStick, true)
            : stickType == ThumbStickType.Dynamic;
    }

    protected override void OnDisable() => Release();
}
