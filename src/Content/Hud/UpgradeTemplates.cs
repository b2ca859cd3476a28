/*
 * Builds the level-up choice, its reminder, the preview of an upgrade and the strip of perks.
 * LevelUpPopup makes three offers, puts each on a belt with filler cards behind a mask, and gives
 * the belts to a LevelUpPopupController; UpgradeCard makes offers and fillers alike. Reminder
 * takes the popup's place on the screen when a choice waits. Strip needs the PerkPreview that
 * Preview returns, so build that first. Most builders return the controller and leave its widgets
 * attached to the same node.
 */
using Ringfall.Client.Hud.LevelUp;
using Ringfall.Client.Hud.Perks;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;
using PerkItem = Ringfall.Client.Hud.Perks.PerkItem;

namespace Ringfall.Content.Hud;

/// <summary>The level-up reels and their reminder, the card that announces an upgrade, and the strip that keeps them.</summary>
static class UpgradeTemplates
{
    /// <summary>Brings back a choice that was put away.</summary>
    public const Key ReopenKey = Key.U;

    const int Reels = 3;
    const int FillersPerReel = 3;
    const float CardWidth = 200;
    const float CardHeight = 236;
    /// <summary>
    /// The distance between the centres of neighbouring cards on a belt, which leaves a space of
    /// Gap between them.
    /// </summary>
    const float Pitch = CardHeight + Gap;

    public static LevelUpPopupController LevelUpPopup()
    {
        // ToArray matters here: a lazy sequence would build new cards each time it was read, and
        // the belts and the controller would then hold different offers.
        var offers = Enumerable.Range(0, Reels).Select(_ => UpgradeCard()).ToArray();
        var fillers = new List<LevelUpItem>();
        // Belt also appends to fillers, so the array must be made now, before the controller gets
        // the list. That list ends with 3 * 3 = 9 cards, reel by reel: 0 to 2 belong to the first
        // reel, 3 to 5 to the second. The third reel runs opposite to the others.
        var belts = offers.Select((offer, reel) => Belt(offer, fillers, upward: reel == 2)).ToArray();
        // Each belt is longer than its box, which has the size of one card. The Mask added to the
        // window below hides the rest of the belt.
        var window = Row(belts.Select(belt => Box(belt).Sized(CardWidth, CardHeight))).Gap(SmallGap + Outline).Padded(SmallGap);
        var border = Slate(Palette.Navy, Margin).ClickThrough().Fading();
        var cancel = IconButton(Palette.Navy, "close", size: 48);
        var popup = new LevelUpPopupController
        {
            spinBelts = belts,
            LevelUpItems = offers,
            FillerLevelUpItems = fillers,
            border = border.Require<FadeGroup>(),
            itemsMask = window.Add(new Mask()),
            mainCanvasGroup = new FadeGroup(),
            cancelButton = cancel.Node,
        };
        // Each pass has its own index, so each lambda keeps the right one. Index 1 shows the cap
        // "2", answers to Digit1 + 1 and selects offer 1; this relies on the digit keys being
        // consecutive in Key.
        foreach (var (index, offer) in offers.Index())
        {
            offer.With(KeyCap($"{index + 1}").CenteredAt(Anchor.Bottom, 0, -Outline), new AnimatedButton { Shortcut = Key.Digit1 + index })
                .Named($"Upgrade{index + 1}").Does(() => popup.OnUpgradeSelected(index));
        }

        // The spacer takes up the free width of the heading, which pushes the cancel button to the
        // far end.
        var heading = Row(
            Beacon(), Subheading("HUD_LEVEL_UP").Tinted(Palette.Sun), Body("HUD_SELECT").Outlined(), Spacer(), cancel.Does(popup.OnCancel));
        // On the left, clear of the player in the middle, of the bars below, of the feed above and of the perks beside it.
        Column(heading.Gap(SmallGap).Padded(SmallGap, 0).FillWidth(), Stack(window).Over(border), popup.mainCanvasGroup, popup)
            .At(Anchor.TopLeft, HudLayout.LevelUpLeft, -HudLayout.LevelUpTop).Named("Level-up").Inactive();
        return popup;
    }

    /// <summary>Where the choice's heading would be, a button that says how many upgrades wait.</summary>
    public static LevelUpReminder Reminder()
    {
        var reminder = new LevelUpReminder { count = Title() };
        // The minimum of 44 by 44 keeps the pill's size steady for short counts, while a longer
        // number can widen it. The key cap prints the name of ReopenKey, so cap and shortcut
        // change together.
        var button = RowButton(Palette.Navy, Beacon(), Subheading("HUD_LEVEL_UP").Tinted(Palette.Sun),
            Stack(reminder.count.OnDark()).Padded(TinyGap + 2, 0).AtLeast(44, 44).Over(Pill(Palette.Coral, border: 3).ClickThrough()),
            KeyCap($"{ReopenKey}"));
        button.OnKey(ReopenKey).Does(reminder.Reopen).Named("Level-up waiting")
            .At(Anchor.TopLeft, HudLayout.LevelUpLeft, -HudLayout.LevelUpTop).With(reminder).Inactive();
        return reminder;
    }

    public static PerkPreview Preview()
    {
        var preview = new PerkPreview
        {
            previewBackground = On(new HaloPlate { HaloHeight = 0.5f, HasRays = true, Cut = Margin }).Fill(),
            previewSelectedRoot = Frame(Palette.White, Margin).Fill().Node.Add(new FadeGroup()),
            previewIcon = Icon(sprite: null, 124),
            previewText = Title().At(Anchor.Bottom, 0, -48),
            selectedColor = Palette.Lamp,
            particles = [On(new UIParticles { sprite = Sprite.Load("star"), reach = 200, size = 44 })],
        };
        // Starts inactive and without an icon or text; the PerkPreview attached here holds the
        // parts to be filled in.
        Box(preview.particles[0], preview.previewBackground, preview.previewSelectedRoot, preview.previewIcon, preview.previewText)
            .Sized(160).CenteredAt(Anchor.Bottom, 0, 380).Untouchable().Inactive().With(preview);
        return preview;
    }

    /// <summary>It rides on the bar.</summary>
    public static PerksUI Strip(BottomBar bar, PerkPreview preview)
    {
        // Anchored to the top left of the health bars but pivoted at its own bottom left, so the
        // grid stands on the bars and grows upwards as rows are added.
        var items = Grid(9, 58, 58).Gap(TinyGap).At(Anchor.TopLeft, BottomBar.BarsLeft, SmallGap).Pivoted(Anchor.BottomLeft);
        bar.Health.With(items);
        return items.Add(new PerksUI
        {
            perksRoot = items,
            healthPerksRoot = bar.Health.shakeRoot,
            perkItemTemplate = Perk,
            preview = preview,
        });
    }

    /// <summary>An offer with fillers on one side of it, moved so that the last filler is in the window.</summary>
    static Widget Belt(LevelUpItem offer, List<LevelUpItem> fillers, bool upward)
    {
        // With upward set, the fillers lie at 1, 2 and 3 pitches above the offer and the belt
        // starts 3 pitches down. Filler 3 is then at 3 - 3 = 0, in the window, and the offer waits
        // 3 pitches below, so the belt must rise by 3 to show it. Otherwise all signs are
        // reversed.
        var step = upward ? Pitch : -Pitch;
        var own = Enumerable.Range(1, FillersPerReel)
            .Select(i => UpgradeCard().CenteredAt(Anchor.Center, 0, i * step).Untouchable()).ToArray();
        fillers.AddRange(own);
        return Box([.. own, offer]).CenteredAt(Anchor.Center, 0, -FillersPerReel * step);
    }

    /// <summary>
    /// The icon's centre is 16 + 50 = 66 below the top of a card 236 high, about 0.72 of the way
    /// up, which goes with the HaloHeight of 0.71; change them together. The select label has a
    /// fixed height, so the footer's layout does not depend on how many lines its text takes. The
    /// outline reaches Outline beyond the card, and its corner cut grows by the same amount.
    /// </summary>
    static LevelUpItem UpgradeCard()
    {
        const float FooterHeight = 112;
        var card = new LevelUpItem
        {
            mainBackground = On(new HaloPlate { Cut = Gap, HaloHeight = 0.71f }).Fill(),
            bottomBackground = On(new FooterPlate { Border = 0, Cut = Gap - 2 }),
            itemIcon = Icon(sprite: null, 100).At(Anchor.Top, 0, -16),
            itemLabel = Body().Wide(CardWidth - Gap),
            selectLabel = Caption().Wrapped().Wide(CardWidth - Gap).Tall(42),
            selectedOutline = Frame(Palette.White, Gap + Outline).Fill(-Outline).Node,
            selectedCheckmark = Icon("check", MediumIcon).OnCorner().Node,
            mainSelectedColor = Palette.Sun,
            secondarySelectedColor = Palette.Lamp,
        };
        var footer = Column(card.itemLabel, card.selectLabel).Gap(2).Padded(new Edges(Bottom: TinyGap)).Tall(FooterHeight)
            .At(Anchor.Bottom, 0, Outline).FillWidth(Outline, Outline).Over(card.bottomBackground);
        Box(card.mainBackground, footer, card.itemIcon, card.selectedOutline, card.selectedCheckmark, card).Sized(CardWidth, CardHeight);
        return card;
    }

    static Widget Beacon()
    {
        var beacon = new LevelUpButton
        {
            waveEffect = Circle(Palette.White, 44).Node,
            buttonIcon = Icon("upgradeUncommon", MediumIcon).Widget,
            plusIcon = Icon("plus", 26).At(Anchor.BottomRight, TinyGap).Node,
        };
        return Box(beacon.waveEffect, beacon.buttonIcon, beacon.plusIcon, beacon).Sized(MediumIcon);
    }

    /// <summary>
    /// Serves as the strip's template: each call builds a separate item, with no icon and an empty
    /// count.
    /// </summary>
    static PerkItem Perk()
    {
        var perk = new PerkItem
        {
            background = Slate(Palette.White, SmallGap).Fill().ClickThrough(),
            icon = Icon(sprite: null, 44),
            countLabel = Poster("", TypeScale.Body).At(Anchor.BottomRight, Outline, -TinyGap),
        };
        Box(perk.background, perk.icon, perk.countLabel, perk).Fading();
        return perk;
    }
}
