/*
 * Plays the announcement of a new item as a set of timed tweens. Both ShowPreview overloads look
 * up an icon, a name, a colour and a target and hand them to Show, which queues the tweens on
 * actionHandler with delays counted from the same moment. OnAttach has to store the resting
 * position before the first flight, because a flight leaves the card at its target.
 */
using Ringfall.Client.Hud.LevelUp;
using Ringfall.Client.Hud.Vitals;

namespace Ringfall.Client.Hud.Perks;

/// <summary>The card that pops up for a new weapon or upgrade, and then flies to where that is kept.</summary>
public sealed class PerkPreview : HudComponent
{
    /// <summary>
    /// 0.7 + 0.15 + 0.35 makes 1.2 seconds, the moment of landing. PerksUI delays its item's pulse
    /// by this value, so a change to any of the three shifts both together.
    /// </summary>
    public const float Duration = FlightStart + FlightTime;

    const float FlashStart = 0.7f;
    const float FlashTime = 0.15f;
    const float FlightStart = FlashStart + FlashTime;
    const float FlightTime = 0.35f;

    public required FadeGroup previewSelectedRoot;
    public required Graphic previewBackground;
    public required Image previewIcon;
    public required Label previewText;
    public required Color selectedColor;
    public required IReadOnlyList<UIParticles> particles;

    Vector2 _defaultPosition;

    public void ShowPreview(WeaponID weapon, int tier, Vector3 target)
    {
        var visuals = WeaponVisualsManager.Instance;
        Show(visuals.GetSettings(weapon).Icon, visuals.GetSettings(weapon).DisplayName, visuals.GetTierSettings(tier).MainColor, target);
    }

    public void ShowPreview(LevelUpItemSettings perkData, Vector3 target) =>
        Show(perkData.ItemIconLarge, perkData.DisplayName, perkData.Category.MainColor, target);

    protected override void OnAttach()
    {
        base.OnAttach();
        _defaultPosition = this.Widget.AnchoredPosition;
    }

    void Show(Sprite icon, string nameTerm, Color color, Vector3 target)
    {
        previewIcon.Sprite = icon;
        previewText.Localized(nameTerm);
        previewBackground.Color = color;
        this.Scaled(0).Widget.AnchoredPosition = _defaultPosition;
        Node.Active = true;
        foreach (var burst in particles)
            burst.Play();

        // Drops what is left of an earlier preview, whose late move and Disable would otherwise
        // hit the new card.
        actionHandler.ClearActions();
        actionHandler.ScaleTo(this, 1, 0.35f, QUINTIC_OUT);
        actionHandler.Delay(FlashStart).ColorTo(previewBackground, color, selectedColor, FlashTime, LINEAR);
        actionHandler.Delay(FlashStart).FadeTo(previewSelectedRoot, 0, 1, FlashTime, LINEAR);
        actionHandler.Delay(FlashStart).Call(() => HudContext.Play(MenuSounds.LevelUpSpin));
        actionHandler.Delay(FlightStart).ScaleTo(this, 1, 0.25f, FlightTime, SINE_IN);

        // Shrunk in flight, the name would only smudge what the card lands on.
        actionHandler.Delay(FlightStart).FadeTo(previewText, 1, 0, FlightTime / 3, LINEAR);
        actionHandler.Delay(FlightStart).MoveTo(this, target, FlightTime, WORLD_POSITION, SINE_IN_OUT).Disable(this);
    }
}
