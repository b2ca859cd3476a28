namespace Ringfall.Engine.Canvas.Controls;

/// <summary>A value in a range, shown by a fill and a handle that run from the left of their parent to its right.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    float value;

    /// <summary>Raised for changes from code too.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Cut off at the value.</summary>
    public Image? Fill { get; init; }

    public Widget? Handle { get; init; }

    public bool IsWholeNumbers { get; init; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get => value;
        set
        {
            var old = this.value;
            SetSilently(value);
            if (this.value != old)
                ValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>The value's place in the range, 0..1.</summary>
    public float Fraction
    {
        get => Scalar.InverseLerp(Min, Max, value);
        set => Value = Scalar.LerpClamped(Min, Max, value);
    }

    bool IDragHandler.WaitsForThreshold => false;

    public void ClearListeners() => ValueChanged = null;

    public void SetSilently(float newValue)
    {
        value = float.IsNaN(newValue) ? Min : Scalar.Clamp(IsWholeNumbers ? MathF.Round(newValue) : newValue, Min, Max);
        Show();
    }

    void IPressHandler.OnPress(Pointer pointer) => Follow(pointer);

    void IDragHandler.OnDrag(Pointer pointer) => Follow(pointer);

    protected override void OnAttach() => Show();

    void Follow(Pointer pointer)
    {
        var track = Handle?.Parent?.Widget ?? this.Widget;
        if (IsUsable)
            Fraction = Scalar.InverseLerp(track.Rect.Left, track.Rect.Right, track.ScreenToLocal(pointer.Position).X);
    }

    void Show()
    {
        Fill?.FillAmount = Fraction;
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }
}
