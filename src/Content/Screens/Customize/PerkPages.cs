/*
 * Builds the perk list with its equipped slots, and the page where a perk is put into a slot.
 * EquipPage has to run first, because Build takes its result and lays it over the list. On the
 * equip page, rows that describe the slots lie under an overlay of press targets, and the two are
 * matched by index and by identical grids. Handlers are attached after each view is created, since
 * they are methods of that view.
 */
using Ringfall.Client.Menus.Customize.Perks;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Customize.LoadoutPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Customize;

/// <summary>The perks' two pages: the slots beside the list, and the slots with their descriptions.</summary>
public static class PerkPages
{
    /// <summary>
    /// Sets the number of list slots, of described rows and of press targets alike. Rows and
    /// targets are matched by index, so their counts must not drift apart.
    /// </summary>
    const int Slots = 4;
    const float ElementWidth = 452;
    const float ElementHeight = PerkCard.Height + 2 * Gap;
    /// <summary>
    /// Left offset of the card within a row. The text column and the target's itemPosition are
    /// worked out from it as well, so a change here moves all three together.
    /// </summary>
    const float CardInset = Gap - TinyGap;

    /// <summary>
    /// The equip page joins the returned layer after the list, and so lies over it. The result view
    /// is only stored as a reference: the caller has to give it a place in the tree.
    /// </summary>
    public static PerkListView Build(UpgradeResultViewController result, EquippedPerksView equipPage)
    {
        var perks = new PerkListView
        {
            rarityDropDown = RarityFilter(),
            slotButtons = [.. Enumerable.Range(0, Slots).Select(_ => PerkCard.Build())],
            perkListRoot = Layer(),
            perksRoot = Cards(PerkCard.Height),
            lockedPerksRoot = Cards(PerkCard.Height),
            sectionDivider = Divider("LOADOUT_COLLECTED"),
            lockedHeading = Divider("LOADOUT_NOT_COLLECTED"),
            perkButtonPrefab = PerkCard.Build,
            equippedPerksView = equipPage,
            upgradeResultView = result,
            itemsNotificationRoot = MenuPieces.Alert(out var count),
            itemsNotificationLabel = count,
        };

        var info = IconButton(Palette.Cream, "info", size: 72).Named("EquippedInfo").Does(perks.OnInfoButton);
        var slots = DarkPanel(Grid(columns: 2, CardWidth, PerkCard.Height, perks.slotButtons).Gap(Margin))
            .Padded(new Edges(56, 76, 56, 48))
            .With(Ribbon(Palette.Lagoon, Subheading("LOADOUT_EQUIPPED")).Floating().CenteredAt(Anchor.Top), info.OnCorner());

        perks.perkListRoot.With(
            slots.CenteredAt(StageMiddle, 0, -72),
            OnPanel(
                List(perks.sectionDivider, perks.perksRoot, perks.lockedHeading, perks.lockedPerksRoot), perks.rarityDropDown));

        return Layer(perks.perkListRoot, equipPage).Add(perks);
    }

    /// <summary>It hides the given parts of the screen while it is open.</summary>
    public static EquippedPerksView EquipPage(Node header, Node tabs, Node preview, Node itemsFrame)
    {
        // Made before the page because its face and picture go into the page's fields, while the
        // card itself goes into selectedItem.
        var ground = CardBase(PerkCard.PictureSize, out var face, out var picture);
        var page = new EquippedPerksView
        {
            equipAnimationLength = 0.35f,
            perkSlots = [.. Enumerable.Range(0, Slots).Select(_ => Element())],
            equipButtons = [.. Enumerable.Range(0, Slots).Select(Target)],
            previewTitle = Sign("LOADOUT_EQUIPPED"),
            equipTooltip = Sign("LOADOUT_PICK_REPLACED"),
            menuTitleRoot = header,
            sidePanelRoot = tabs,
            previewPanelRoot = preview,
            itemListRoot = itemsFrame,
            equipOverlay = Layer(),
            selectedItem = Box(ground, Selection(Palette.Sun), PerkCard.LevelBadge(out var level))
                .Sized(CardWidth, FaceHeight + Gap).CenteredAt(Anchor.Right, -PanelWidth - 160, -220),
            selectedItemIcon = picture,
            selectedItemBackground = face,
            selectedItemLevel = level,
            raritySprites = RarityFaces,
        };

        // The loop variables are new in each round, so every handler keeps its own number: the
        // button named PerkSlot2 calls OnEquipButton(2).
        foreach (var (slot, target) in page.equipButtons.Index())
            target.button.Does(() => page.OnEquipButton(slot));

        page.equipOverlay.With(SlotGrid(page.equipButtons).With(page.equipTooltip), page.selectedItem);
        // The overlay comes after the rows, so target i covers row i, and the tooltip covers the
        // title because Sign places both alike. The page starts inactive.
        return Layer(SlotGrid(page.perkSlots).Over(Slate(Palette.Navy, LargestCut)).With(page.previewTitle), page.equipOverlay)
            .With(Header("LOADOUT_PERKS", page.OnBackButton)).Inactive().Add(page);
    }

    /// <summary>
    /// Rows and targets must both come from here to line up. Two columns of 452 and side paddings
    /// of 30 make a width of 964 plus one CardGap.
    /// </summary>
    static Widget SlotGrid(IEnumerable<Component> cells) => Grid(columns: 2, ElementWidth, ElementHeight, cells)
        .Gap(CardGap).Padded(new Edges(30, 72, 30, 30)).At(Anchor.Right, -Margin, -Gap);

    static Widget Sign(string term) => Ribbon(Palette.Lagoon, Subheading(term)).Floating().CenteredAt(Anchor.Top);

    static PerkElement Element()
    {
        var (name, description) = (Lead().Wrapped().FillWidth(), Note().Wrapped().FillWidth());
        var element = new PerkElement
        {
            item = PerkCard.Build().At(Anchor.Left, CardInset),
            nameLabel = name,
            description = description,
            equippedRoot = Beside(name, description),
            emptyRoot = Beside(Note("LOADOUT_SLOT_EMPTY_NOTE").Wrapped().FillWidth()),
            lockedRoot = Beside(Note("LOADOUT_SLOT_LOCKED_NOTE").Wrapped().FillWidth()),
        };

        return Box(Slate(Palette.Cream, Gap).Fill(), element.item, element.equippedRoot, element.emptyRoot, element.lockedRoot)
            .Add(element);

        // Starts the text SmallGap to the right of the card. The equipped, empty and locked texts
        // all get this same rectangle, so showing two of them at once would print one over the
        // other.
        static Widget Beside(params IEnumerable<Label> lines) =>
            Column(lines).Gap(SmallGap).Fill(new Edges(CardWidth + CardInset + SmallGap, 0, SmallGap, 0));
    }

    /// <summary>
    /// The empty itemPosition box marks a point whose horizontal middle, CardInset + CardWidth / 2,
    /// is that of the card in the row below. It hangs beside the button rather than inside it, so
    /// it does not depend on the button's node.
    /// </summary>
    static PerkEquipButton Target(int slot)
    {
        var target = new PerkEquipButton
        {
            button = Layer(new AnimatedButton()).Named($"PerkSlot{slot}"),
            lockedRoot = Flat(Palette.Ink.WithAlpha(0.5f), Gap).Fill().Node,
            activeRoot = Layer(Selection(Palette.Sun), Tag(Palette.Coral, "LOADOUT_REPLACE").CenteredAt(Anchor.BottomRight, -108, 56)),
            itemPosition = Box().CenteredAt(Anchor.Left, CardInset + CardWidth / 2, 48),
        };

        return Box(target.button.With(target.lockedRoot, target.activeRoot), target.itemPosition).Add(target);
    }
}
