/*
 * Builds the column of equipped perks at the left edge and the notice that a perk was saved. The
 * column starts empty; EquippedPerksUI receives it together with the Perk method, which makes a
 * new tile on each call.
 */
using Ringfall.Client.Hud.Perks;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>The perks that the player brought: a small column at the left edge, well apart from the upgrades on the bar.</summary>
public static class EquippedPerkTemplates
{
    /// <summary>
    /// HudLayout.LevelUpLeft is computed from this size, so a wider icon also pushes the level-up
    /// choice to the right.
    /// </summary>
    public const float IconSize = 40;

    public static Widget Build()
    {
        var perks = Column().Gap(TinyGap).At(Anchor.Left, Margin, -40).Pivoted(Anchor.Left);
        var notice = Stack(Title("HUD_PERK_SAVED").Tinted(Palette.Sun)).CenteredAt(Anchor.Center, 0, 160).Untouchable().Fading();
        var strip = Layer(perks, notice);
        strip.Add(new EquippedPerksUI { perksRoot = perks, perkTemplate = Perk, savedNotice = notice.Require<FadeGroup>() });
        return strip;
    }

    static EquippedPerk Perk()
    {
        var glow = Slate(Palette.White, SmallGap).Fill().ClickThrough().Fading();
        var perk = new EquippedPerk
        {
            icon = Icon(sprite: null, IconSize - TinyGap),
            glow = glow.Require<FadeGroup>(),
        };
        // The glow lies between the dark slate and the icon, so it lights the tile without
        // covering the picture.
        Box(Slate(Palette.Ink.WithAlpha(0.45f), SmallGap).Fill().ClickThrough(), glow, perk.icon, perk).Sized(IconSize).Untouchable();
        return perk;
    }
}
