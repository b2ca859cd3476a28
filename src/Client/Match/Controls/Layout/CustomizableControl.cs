/*
 * Lets the player edit one control's place, size and opacity directly on its widget. Init captures
 * the authored layout as the defaults, and must run before Load overwrites the widget. Load and
 * Reset both go through Show, while dragging, pinching, the wheel and the slider change one
 * property each. Save reads the widget as it then stands, so no separate copy of the edits is
 * kept.
 */
namespace Ringfall.Client.Match.Controls.Layout;

/// <summary>A control in the layout editor: dragged to move it, pinched or wheeled to size it, and selected to fade it.</summary>
public sealed class CustomizableControl : Component, IPressHandler, IDragHandler, ISelectionHandler, IWheelHandler
{
    const float opacityIndicatorThreshold = 0.05f;
    const float minScale = 0.5f;
    const float maxScale = 2.5f;
    const float ScalePerNotch = 0.1f;

    /// <summary>One of the <see cref="ControlLayoutKeys"/>.</summary>
    public required string key;

    public required Widget screenArea;
    public required TooltipUI scaleTooltip;
    public required Slider opacitySlider;

    /// <summary>Marks a control that has been faded out of sight.</summary>
    public required Node invisibleIndicator;

    CustomizableControlData? defaults;
    /// <summary>
    /// True only between press and release on this control, so that a pinch resizes just the
    /// control under the finger.
    /// </summary>
    bool _isEdited;
    bool _isLeftHanded;
    /// <summary>
    /// A multiple of the default scale, kept within minScale and maxScale by Resize.
    /// </summary>
    float _scaleFactor = 1;
    float? _pinchDistance;

    bool IDragHandler.WaitsForThreshold => false;

    /// <summary>
    /// Captured on first use and then kept, so it holds the authored layout only if read before
    /// anything moves the widget.
    /// </summary>
    CustomizableControlData Defaults => defaults ??= CustomizableControlData.Of(this.Widget);

    public void Init()
    {
        scaleTooltip.Init();
        Show(Defaults);
    }

    public void Load(bool isLeftHanded)
    {
        _isLeftHanded = isLeftHanded;
        if (CustomizableControlData.LoadFor(key, this.Widget, isLeftHanded) is { } saved)
            Show(saved);
        else
            Reset();
    }

    public void Save() => CustomizableControlData.Save(key, this.Widget, _isLeftHanded);

    /// <summary>
    /// The defaults are authored for the right hand, so the left gets their mirror image.
    /// </summary>
    public void Reset() => Show(_isLeftHanded ? Defaults.MirroredFor(this.Widget) : Defaults);

    public void OnPress(Pointer pointer) => _isEdited = true;

    public void OnRelease(Pointer pointer) => _isEdited = false;

    public void OnDrag(Pointer pointer)
    {
        // A second finger turns the gesture into a pinch, and the control must not jump between
        // the two fingers meanwhile.
        if (_isEdited && Pointers.Touches.Count < 2 && screenArea.ContainsScreenPoint(pointer.Position) && Node.Parent is Widget area)
            Node.LocalPosition = area.ScreenToLocal(pointer.Position).XY0;
    }

    public void OnWheel(Vector2 notches)
    {
        PointerRouter.Selected = Node;
        // Rounding to two places stops float error from building up over many notches: two notches
        // down from 1 give 0.8.
        Resize(MathF.Round(_scaleFactor + notches.Y * ScalePerNotch, 2));
    }

    public void OnSelect()
    {
        scaleTooltip.Node.Active = opacitySlider.Node.Active = true;
        // The slider may still carry the listener of the control selected before, which would fade
        // along with this one.
        opacitySlider.ClearListeners();
        opacitySlider.Fraction = Require<FadeGroup>().Alpha;
        opacitySlider.ValueChanged += _ => SetOpacity(opacitySlider.Fraction);
    }

    /// <summary>The scale's tooltip would stand over the slider while that is dragged, so it goes with the selection.</summary>
    public void OnDeselect() => scaleTooltip.Node.Active = false;

    protected override void OnUpdate()
    {
        if (!_isEdited || Pointers.Touches is not [var first, var second])
        {
            _pinchDistance = null;
            return;
        }

        var distance = Vector2.Distance(first.Position, second.Position);
        // Null on a pinch's first frame and possibly zero after it; neither passes, which avoids a
        // division by zero. Fingers going from 200 to 220 apart scale by 1.1.
        if (_pinchDistance > 0)
            Resize(_scaleFactor * distance / _pinchDistance.Value);

        _pinchDistance = distance;
    }

    protected override void OnLateUpdate() =>
        (invisibleIndicator.Position, invisibleIndicator.LocalScale) = (Node.Position, Node.LocalScale);

    void Show(CustomizableControlData layout)
    {
        layout.ApplyTo(this.Widget);
        scaleTooltip.Node.Active = false;
        // Runs after the layout is applied, so a stored scale outside the limits is clamped.
        Resize(layout.Scale.X);
        SetOpacity(layout.Opacity);
    }

    void SetOpacity(float opacity)
    {
        Require<FadeGroup>().Alpha = opacity;
        invisibleIndicator.Active = opacity <= opacityIndicatorThreshold;
    }

    void Resize(float factor)
    {
        _scaleFactor = Scalar.Clamp(factor, minScale, maxScale);
        Node.LocalScale = Defaults.Scale * _scaleFactor;
        // Dividing by the factor cancels the control's own scaling: at 2 the tooltip is scaled by
        // 0.5, and so keeps its size and offset on screen.
        scaleTooltip.Widget.AnchoredPosition = scaleTooltip.DefaultPosition / _scaleFactor;
        scaleTooltip.Node.LocalScale = Vector3.One / _scaleFactor;

        // Rounded first, or a float's error would show 1.1 as 111%.
        scaleTooltip.SetText($"{MathF.Ceiling(MathF.Round(_scaleFactor * 100, 2))}%");
    }
}
