namespace Ringfall.Client.Match.Controls;

/// <summary>A button that can be held, tapped and dragged from.</summary>
public sealed class UIButton : Component, IPressHandler, IDragHandler
{
    /// <summary>Distances are measured as on a screen this high.</summary>
    const float ReferenceHeight = 720;

    const float LongestTapMove = 25;
    const float LongestTapSeconds = 2;

    bool isTouched;
    float pressTime;

    public event Action? OnDown;

    /// <summary>A tap: released soon, and close to where it began.</summary>
    public event Action? OnPressed;

    public event Action<Vector2>? OnDragged;

    /// <summary>With the pointer's position on the screen.</summary>
    public event Action<Vector2>? OnReleased;

    public bool pressed => IsRunning && (isTouched || IsHeldByKey);

    public bool IsHeldByKey { get; set; }

    bool IDragHandler.WaitsForThreshold => false;

    public void OnPress(Pointer pointer)
    {
        (isTouched, pressTime) = (true, Clock.Time);
        OnDown?.Invoke();
    }

    public void OnDrag(Pointer pointer) => OnDragged?.Invoke(pointer.Delta / Screen.Height * ReferenceHeight);

    public void OnRelease(Pointer pointer)
    {
        isTouched = false;
        var moved = Vector2.Distance(pointer.Position, pointer.PressPosition) / Screen.Height * ReferenceHeight;
        if (moved < LongestTapMove && Clock.Time - pressTime < LongestTapSeconds)
            OnPressed?.Invoke();

        OnReleased?.Invoke(pointer.Position);
    }

    protected override void OnDisable() => isTouched = false;
}
