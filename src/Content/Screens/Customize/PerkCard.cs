/*
 * Builds the perk card that serves as a loadout slot, as a list entry and as the card in an
 * equip-page row. Build makes the parts, stores them in the fields of a PerkButtonHelper and then
 * hangs those same objects into the tree, so a field and the widget on the card must stay one
 * instance. The filled, empty and locked looks all exist on each card at once, with a root for
 * each in the helper. PerkPages calls Build and derives its grid cells from Height.
 */
using Ringfall.Client.Menus.Customize.Perks;
using Ringfall.Client.Menus.Widgets;
using Ringfall.Content.Screens.Shop;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Customize.LoadoutPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Customize;

/// <summary>A perk's card: its picture and name over a strip that holds its progress or, when it is selected, its actions.</summary>
public static class PerkCard
{
    public const float Height = 316;
    public const float PictureSize = 160;

    const float StripHeight = 76;
    const float InnerWidth = CardWidth - Gap;

    public static PerkButtonHelper Build()
    {
        var ground = CardBase(PictureSize, out var face, out var picture);
        var name = Poster("", TypeScale.Body + 2).Wide(InnerWidth).CenteredAt(Anchor.Bottom, 0, StripHeight + 16);
        // The initializer below picks this gauge's children by position: the first must carry a
        // Plate and becomes the back, the second an Image and becomes the front. Anything put
        // ahead of them in the gauge would break that lookup.
        var bar = MenuPieces.Gauge(Palette.Lagoon, 38).FillWidth(SmallGap + Outline, SmallGap + Outline);
        // One widget is both slotLockedRoot and unlockButton, so the whole locked face takes the
        // press, not just the lock icon.
        var unlock = Pressable(Layer(Hollow(), Icon("lock", LargeIcon).At(Anchor.Top, 0, -48), Hint("LOADOUT_SLOT_NEEDS_SKINS"))).Fill();
        var card = new PerkButtonHelper
        {
            background = face,
            perkIcon = picture,
            nameLabel = name,
            raritySprites = RarityFaces,
            shineMaterial = RewardTile.Gleam,
            slotBackground = Flat(Palette.Ink.WithAlpha(0.35f), Gap + Outline).Fill(-TinyGap).Node,
            filledItemRoot = ground.With(name),
            slotEmptyRoot = Layer(Hollow(), Icon("plus", 64).At(Anchor.Top, 0, -72).Tinted(Tones.Mist), Hint("LOADOUT_SLOT_EMPTY")),
            slotLockedRoot = unlock.Node,
            unlockButton = unlock.Named("LockedSlot"),
            itemButton = Layer().Add(new AnimatedButton { colorRoot = ground }),
            levelRoot = LevelBadge(out var level),
            levelLabel = level,
            upgradeIcon = Icon("levelUp", MediumIcon).CenteredAt(Anchor.TopLeft, Gap, -Gap).As(out var arrow).With(Wobble(arrow.Node)).Node,
            upgradeBorder = Selection(Tones.Good),
            lockIcon = Icon("lock", 48).At(Anchor.TopRight, -Outline, -TinyGap).Node,
            progressSlider = bar,
            progressBarBack = bar.Node.Children[0].Require<Plate>(),
            progressBarFront = bar.Node.Children[1].Require<Image>(),
            progressLabel = Body().Outlined(),
            progressLabelMaxLevel = Body("REWARDS_MAX_LEVEL").Outlined(),
            barColors = (Palette.Lagoon, Palette.Navy),
            upgradeBarColors = (Tones.Good, Palette.Leaf),
            lockedBarColors = (Palette.Sun, Palette.Ink),
            bottomProgressRoot = bar.Node,
            bottomLockedRoot = Body("LOADOUT_IN_BOXES").OnDark().Wide(InnerWidth).Node,
            bottomStripRoot = Strip().Untouchable(),
            selectionRoot = Layer(Selection(Palette.White)),
            buttonsBackground = Strip().With(new LineLayout { IsVertical = false }).Gap(TinyGap).Padded(SmallGap - 2, 0),
            infoButton = IconButton(Palette.Cream, "info", SmallButtonHeight).Named("PerkInfo"),
            upgradeButton = IconButton(Palette.Sun, "levelUp", SmallButtonHeight).Named("Upgrade"),
            useButton = Action(Palette.Lagoon, "LOADOUT_USE"),
            removeButton = Action(Palette.Coral, "LOADOUT_REMOVE"),
        };

        // Both progress labels are children of the bar and so come and go with bottomProgressRoot.
        // The locked line is the bar's sibling and can show without it.
        card.bottomStripRoot.With(bar.With(card.progressLabel, card.progressLabelMaxLevel), card.bottomLockedRoot);
        card.selectionRoot.With(card.buttonsBackground.With(card.infoButton, card.upgradeButton, card.useButton, card.removeButton));
        // Later children lie over earlier ones, so the unlock button covers itemButton. The strip
        // lies over itemButton too but is untouchable, which leaves the press to the button
        // beneath it. The selection with its own buttons comes after both.
        return Box(card.slotBackground, card.filledItemRoot, card.slotEmptyRoot, card.itemButton, card.slotLockedRoot, card.bottomStripRoot)
            .With(card.selectionRoot, card.upgradeBorder, card.levelRoot, card.upgradeIcon, card.lockIcon)
            .Sized(CardWidth, Height).Add(card);
    }

    public static Widget LevelBadge(out Label level) =>
        Box(Disc(Palette.Cream, 48, border: 3).ClickThrough(), level = Lead()).Sized(48).At(Anchor.TopLeft);

    static ButtonNotifyAnimation Wobble(Node target) => new() { target = target, speed = 4 };

    static Plate Hollow() => Slate(Tones.Night, Gap).Fill();

    static Label Hint(string term) => Note(term).OnDark().Wrapped().Wide(InnerWidth).CenteredAt(Anchor.Bottom, 0, StripHeight + 40);

    /// <summary>
    /// Gives the progress strip and the button strip the same rectangle, so the buttons of a
    /// selected card lie exactly over its progress.
    /// </summary>
    static Widget Strip() => Box().Tall(StripHeight).At(Anchor.Bottom, 0, Outline).FillWidth();

    static KitButton Action(Color color, string term)
    {
        var button = SmallButton(color, term).Growing();
        button.Face.Padded(new Edges(SmallGap, TinyGap, SmallGap, TinyGap + Lip));
        return button;
    }
}
