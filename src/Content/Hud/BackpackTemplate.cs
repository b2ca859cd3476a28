/*
 * Builds the backpack's side button, its panel of slots and the controller that works them. Build
 * makes the widgets, gives them to a BackbackUIController, and only then wires the clicks, because
 * the handlers are the controller's own methods. The grid starts empty: the controller receives
 * Slot as a factory for its cells, and each cell carries its own tooltip and its own tables of
 * errors and rarities. Those tables follow the order of Upgrades, whose index also picks colours
 * and text keys.
 */
using Ringfall.Client.Hud.Backpack;
using Ringfall.Content.Match.Controls;
using Ringfall.Sim.Model.Loot;
using static Ringfall.Content.Hud.HudParts;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>The backpack's button and its panel.</summary>
static class BackpackTemplate
{
    /// <summary>
    /// The panel leaves room for three slots across and two down: 444 by 296, plus the gaps between
    /// them.
    /// </summary>
    const float SlotSize = 148;

    /// <summary>The panel's title straddles its top edge, a padding above the first row: a tooltip rises clear of it.</summary>
    const float TooltipRise = 2 * Margin + Margin + Outline;

    /// <summary>
    /// Keep these from lowest to highest, as position decides the tier: index 0 takes TierColors[1]
    /// and index 4 takes TierColors[5], so that table needs at least six entries.
    /// </summary>
    static readonly ItemType[] Upgrades =
        [ItemType.UPGRADE_UNCOMMON, ItemType.UPGRADE_RARE, ItemType.UPGRADE_EPIC, ItemType.UPGRADE_LEGENDARY, ItemType.UPGRADE_SUPER];

    /// <summary>
    /// The button goes into places.Weapon and the rest into the returned layer, so hiding or
    /// removing that layer leaves the button in place. The Move place must already carry a
    /// FadeGroup, since it is required below.
    /// </summary>
    public static Widget Build(ControlPlaces places)
    {
        // Kept in a variable because the button shows this icon and the controller needs the same
        // one, together with the three sprites for it.
        var icon = Icon("backpack", MediumIcon);
        var button = SideButton("Backpack", Key.Tab, icon).With(Badge(out var total).OnCorner().As(out var badge));
        places.Weapon.With(button);

        var slots = Grid(3, SlotSize, SlotSize).Gap(SmallGap);
        var tip = Note().Wrapped().Sized(3 * SlotSize, 56);
        var title = Ribbon(Palette.Lagoon, Title("HUD_BACKPACK")).Floating().CenteredAt(Anchor.Top);
        // Fading has to stay in this chain, as the controller requires the FadeGroup from the
        // panel.
        var panel = Panel(title, Box(slots).Sized(3 * SlotSize + 2 * SmallGap, 2 * SlotSize + SmallGap), tip).Gap(SmallGap)
            .Padded(new Edges(Margin, 2 * Margin, Margin, Gap)).At(Anchor.BottomLeft, HudLayout.LevelUpLeft, 170)
            .Fading().Named("Backpack panel").Inactive();
        // Starts at zero opacity and travels with the dragged item, its parent, while the
        // controller holds its FadeGroup separately.
        var dropHint = Tag(Palette.Coral, "HUD_DROP").At(Anchor.Top, 0, 48).Fading(0);
        var backpack = new BackbackUIController
        {
            joystickCanvasGroup = places.Move.Require<FadeGroup>(),
            inventoryRoot = panel.Require<FadeGroup>(),
            slotsRoot = slots,
            buttonRoot = button.Node,
            closeBackpackArea = Layer(new Button { Shortcut = Key.Tab }).Inactive(),
            backShadow = Solid(Palette.Ink.WithAlpha(0.35f)).Fill().Inactive().Node.Add(new FadeGroup()),
            tipsTextLicalization = tip,
            tipsLocalizationKeys = ["HUD_TIP_USE", "HUD_TIP_DROP", "HUD_TIP_UPGRADE"],
            icon = icon,
            normalSprite = Sprite.Load("backpack"),
            openSprite = Sprite.Load("backpackOpen"),
            lunchboxSprite = Sprite.Load("lunchbox"),
            itemTemplate = Slot,
            itemCountRoot = badge,
            itemCount = total,
            dragItem = Icon(sprite: null, 112).With(dropHint).Inactive(),
            dragItemTooltip = dropHint.Require<FadeGroup>(),
        };
        button.Does(backpack.ToggleBackback);
        // Order is depth: the shadow lies lowest, the closing area covers it, the panel stays
        // reachable above that area, and the dragged item passes over everything.
        return Layer(backpack.backShadow, backpack.closeBackpackArea.Does(backpack.CloseBackback), panel, backpack.dragItem, backpack);
    }

    /// <summary>
    /// Makes one cell. Its empty look and its item look are separate roots in the same box, so
    /// either can be shown without rebuilding the other.
    /// </summary>
    static BackpackSlot Slot()
    {
        var count = Counter(out var number).At(Anchor.TopRight, -TinyGap, -TinyGap);
        var icon = Icon(sprite: null, LargeIcon).At(Anchor.Center, 0, TinyGap);
        var rarity = Caption().At(Anchor.Bottom, 0, 10);
        var background = Slate(Palette.Navy, Gap).Fill();
        var slot = new BackpackSlot
        {
            emptyRoot = Flat(Tones.Parchment, Gap).Fill().Node,
            itemRoot = Layer(background, icon, rarity, count),
            itemIcon = icon,
            itemCountRoot = count,
            itemCount = number,
            itemRarityLabel = rarity,
            background = background,
            errorRoot = Tooltip(),
            backgroundColor = Palette.Navy,
            backgroundInteractColor = Palette.Stone,
            errorSettings = [HealthFull(ItemType.BANDAGE), HealthFull(ItemType.HEALTH_KIT), .. ForEachUpgrade(NoBetter)],
            raritySettings = ForEachUpgrade(RarityOf),
        };
        // The box needs no variable: the slot is a component on it, so returning the slot also
        // gives access to its node. The tooltip comes after both looks to lie above them.
        Box(slot.emptyRoot, slot.itemRoot, slot.errorRoot, slot).Named("Slot");
        return slot;
    }

    static ErrorTooltip Tooltip()
    {
        var tooltip = new ErrorTooltip
        {
            errorItemIcon = Icon(sprite: null, 48),
            errorItemBackground = On(new MyNineSliceImage
            {
                sprite = KitSprites.Slab,
                type = MyNineSliceImage.Type.Sliced,
                skewAngle = -9,
            }),
            errorTitleLocalization = Title(),
            errorMainLocalization = Caption().OnDark(),
        };
        var text = Column(tooltip.errorTitleLocalization, tooltip.errorMainLocalization).Aligned(Anchor.Left);
        // Anchored to the slot's top left but pivoted at its own bottom left, so it grows upward
        // from TooltipRise however tall its text is. Being untouchable, it doesn't block the
        // widgets it covers.
        Row(Stack(tooltip.errorItemIcon).Padded(8).Over(tooltip.errorItemBackground), text, tooltip).Gap(16).Padded(16, SmallGap)
            .Over(Slate(Palette.Navy)).At(Anchor.TopLeft, -Gap, TooltipRise).Pivoted(Anchor.BottomLeft).Untouchable();
        return tooltip;
    }

    /// <summary>
    /// One for each upgrade, made in a loop: a query's iterator over the kinds would be compiled in the frame in which the HUD first
    /// shows, out of the reach of compiling ahead.
    /// </summary>
    static T[] ForEachUpgrade<T>(Func<ItemType, int, T> make)
    {
        // The result keeps the order and length of Upgrades, so a kind added there reaches both
        // tables, but also needs its own tier colour and text.
        var made = new T[Upgrades.Length];
        for (var i = 0; i < made.Length; i++)
            made[i] = make(Upgrades[i], i);

        return made;
    }

    static ErrorVisualSettings HealthFull(ItemType item) =>
        new(item, Tones.Good, Sprite.Load("health"), "HUD_HEALTH_FULL_TITLE", "HUD_HEALTH_FULL_TEXT");

    /// <summary>
    /// The refusal takes the colour of the refused upgrade's tier, one past its index because tier
    /// 0 has no upgrade.
    /// </summary>
    static ErrorVisualSettings NoBetter(ItemType item, int index) =>
        new(item, HudCatalogs.TierColors[index + 1], Sprite.Load("rifle"), "HUD_UPGRADE_REFUSED_TITLE", "HUD_UPGRADE_REFUSED_TEXT");

    /// <summary>
    /// UPGRADE_UNCOMMON gives KIT_RARITY_1 and UPGRADE_LEGENDARY KIT_RARITY_4; the super tier has a
    /// key of its own instead of KIT_RARITY_5.
    /// </summary>
    static RarityVisualSettings RarityOf(ItemType item, int index) => new(
        item,
        HudCatalogs.TierColors[index + 1].Lighter(0.3f),
        item == ItemType.UPGRADE_SUPER ? "HUD_RARITY_SUPER" : $"KIT_RARITY_{index + 1}");
}
