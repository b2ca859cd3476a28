/*
 * Fills in the refusal's picture, texts and colour, then raises the tooltip, holds it and lowers
 * it, with both ends of the motion taken from the position that OnWake stores beforehand.
 */
namespace Ringfall.Client.Hud.Backpack;

/// <summary>Rises over a slot whose item was refused, and sinks away again.</summary>
public sealed class ErrorTooltip : HudComponent
{
    const float FadeTime = 0.3f;

    static readonly Vector2 Sunk = new(0, -50);

    public required Image errorItemIcon;
    public required Graphic errorItemBackground;
    public required Label errorTitleLocalization;
    public required Label errorMainLocalization;
    public float errorTooltipTimer = 2;

    Vector2 _errorPopupPosition;

    public void ShowError(ErrorVisualSettings settings)
    {
        Node.Active = true;
        errorItemIcon.Sprite = settings.Sprite;
        errorItemBackground.Color = errorTitleLocalization.Localized(settings.TitleTerm).Color = settings.Color;
        errorMainLocalization.Localized(settings.TextTerm);

        var (shown, hidden) = (_errorPopupPosition, _errorPopupPosition + Sunk);
        // A new refusal restarts the cycle; the earlier pending Disable would otherwise hide the
        // new message too soon.
        actionHandler.ClearActions();
        actionHandler.Delay(errorTooltipTimer).FadeTo(this, 1, 0, FadeTime, SINE_IN_OUT);
        // The delay counts from the call, rise included: up by 0.3 s, still until 2 s, faded at
        // 2.3 s and disabled at 2.5 s.
        actionHandler.Delay(errorTooltipTimer).MoveTo(this, shown, hidden, 0.5f, SINE_IN_OUT).Disable(this);
        actionHandler.FadeTo(this, 0, 1, FadeTime, SINE_IN_OUT);
        actionHandler.MoveTo(this, hidden, shown, FadeTime, SINE_IN_OUT);
    }

    protected override void OnWake() => _errorPopupPosition = this.Widget.AnchoredPosition;
}
