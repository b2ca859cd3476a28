/*
 * Lays out the player's plate and exposes its two helpers. Bars builds the portrait, health and
 * ammunition without an overall size, so another caller can fit them to a different plate; the
 * constructor sizes them for the HUD and nests the weapon card inside. Placing Health therefore
 * places the whole plate.
 */
using Ringfall.Client.Hud.Vitals;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>The plate at the bottom of the screen: the player's portrait, health, ammunition and weapon.</summary>
sealed class BottomBar
{
    /// <summary>
    /// Left edge of both bars, measured from the plate's left side.
    /// </summary>
    public const float BarsLeft = 92;

    const float BarWidth = 364;

    public BottomBar()
    {
        // Raised by 15, the 46 tall health bar spans -8 to 38 around the plate's middle, clear of
        // the ammunition bar at -39 to -13.
        Health = Bars(healthY: 15);

        // Without a weapon the health bar has the plate to itself.
        Health.unarmedHealthPosition = new Vector2(BarsLeft + BarWidth / 2, 0);
        // The bars end at 92 + 364 = 456 and the 160 wide card starts at 636 - 10 - 160 = 466, so
        // changing one width means checking the others.
        Health.Sized(636, 104).At(Anchor.Bottom, Gap, Margin).With(Weapon.At(Anchor.Right, -10));
    }

    public HealthUIHelper Health { get; }

    /// <summary>
    /// Its initializer runs before the constructor's body, which relies on the card being there.
    /// </summary>
    public WeaponUIHelper Weapon { get; } = WeaponCard();

    /// <summary>A portrait and its bars on a plate, still without a size.</summary>
    public static HealthUIHelper Bars(float healthY)
    {
        var portrait = Portrait(128, out var face).CenteredAt(Anchor.Left, SmallGap + Outline, Outline);
        var bars = new HealthUIHelper
        {
            charIcon = face,
            healthIcon = Icon("health", SmallIcon).At(Anchor.Left, 8),
            healthLabel = Title().At(Anchor.Left, 50),
            healthBoostLabel = Title().Tinted(Palette.Lamp).At(Anchor.Right, -SmallGap),
            healEffect = On(new UIParticles { sprite = Sprite.Load("plus"), Color = Tones.Good, reach = 70, count = 7 }),
            healthBarRed = BarFill(Palette.Coral.Shaded(0.55f)),
            healthBarImpact = BarFill(Palette.White),
            healthBar = BarFill(Tones.Good),
            healthColor = Tones.Good,
            lowHealthColor = Palette.Coral,
            shakeRoot = BarTrack().Sized(BarWidth, 46).CenteredAt(Anchor.Left, BarsLeft + BarWidth / 2, healthY),
            ammoBarRoot = BarTrack().Sized(BarWidth, 26).At(Anchor.Left, BarsLeft, -26),
            ammoBar = BarFill(Palette.Sun),
            reloadBar = BarFill(Palette.Cream.WithAlpha(0.6f)),
            ammoDividerRoot = BarDividers(),
            ammoDividerTemplate = BarDivider,
            magUpgradeProgressbar = SectionedBar(Palette.Lagoon, height: 16).Wide(BarWidth / 2).At(Anchor.BottomLeft, BarsLeft, -TinyGap),
            ammoColor = Palette.Sun,
            lowAmmoColor = Palette.Coral,
        };
        // Later children cover earlier ones: the white impact bar shows only where it extends past
        // the health fill, and the dark red only where neither reaches.
        bars.shakeRoot.With(bars.healthBarRed, bars.healthBarImpact, bars.healthBar, bars.healthIcon, bars.healthLabel,
            bars.healthBoostLabel, bars.healEffect);
        bars.ammoBarRoot.With(bars.reloadBar, bars.ammoBar, bars.ammoDividerRoot);
        // The glass fills whatever size the caller sets later, and the portrait overlaps the bars
        // because it follows them.
        Box(Flat(Tones.Glass, Gap).Fill().ClickThrough(), bars.ammoBarRoot, bars.magUpgradeProgressbar, bars.shakeRoot, portrait, bars)
            .Named("Bars");
        return bars;
    }

    static WeaponUIHelper WeaponCard()
    {
        // The icon is 92 tall on a card of 86, so it stands out slightly beyond the frame.
        var card = new WeaponUIHelper
        {
            background = Flat(Palette.Common.Lighter(0.5f), 18).Fill(1),
            frame = Frame(Palette.Common, 18, Outline).Fill(),
            weaponIcon = Icon("melee", 112).CenteredAt(Anchor.Center, -TinyGap, TinyGap).Tall(92),
            magazine = Poster("", TypeScale.Body).At(Anchor.BottomRight, -14, Outline),
        };
        Box(card.background, card.frame, card.weaponIcon, card.magazine, card).Sized(160, 86).Named("Reload");
        return card;
    }
}
