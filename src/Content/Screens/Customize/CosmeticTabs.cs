/*
 * Builds the cosmetics side of the loadout: the card list, the colour picker and the emote wheel.
 * LoadoutScreen calls Panel for skins, gliders and emotes, and the three lists share the one
 * SelectedCosmeticView passed in. ItemCard, MoreCard and Swatch are handed over as methods, so the
 * list and the picker can make as many as they need. EmoteEditor builds its slots at once, as
 * their number is fixed.
 */
using Ringfall.Client.Menus.Customize;
using Ringfall.Client.Menus.Customize.Cosmetics;
using Ringfall.Client.Menus.Shop;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Customize.LoadoutPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Customize;

/// <summary>The list of skins, emotes or gliders, the picker of skin colours, and the editor of the emotes' slots.</summary>
public static class CosmeticTabs
{
    const float CardHeight = 276;
    /// <summary>
    /// Where the footer's middle lies above the card's bottom: (276 - 196) / 2 - 2 = 38, with 196
    /// taken by the coloured face.
    /// </summary>
    const float FooterMiddle = (CardHeight - FaceHeight) / 2 - 2;
    /// <summary>
    /// Sets both the number of slots and the angle between them: 360 / 6 = 60 degrees.
    /// </summary>
    const int EmoteSlots = 6;
    const float WheelRadius = 190;
    const float SlotSize = 164;

    /// <summary>
    /// The list is returned without being attached to the panel. The caller has to wrap it in a
    /// view and put that view on the panel, as LoadoutScreen does.
    /// </summary>
    public static CosmeticList Panel(SelectedCosmeticView selected, out Widget panel)
    {
        var list = new CosmeticList
        {
            skinRoot = Cards(CardHeight),
            lockedSkinsRoot = Cards(CardHeight),
            lockedHeading = Divider("LOADOUT_NOT_COLLECTED"),
            skinButtonPrefab = ItemCard,
            moreSkinsPrefab = MoreCard,
            raritySprites = RarityFaces,
            skinCount = Subheading().Rich(),
            skinDropDown = RarityFilter(),
            selectedView = selected,
        };

        // Starts inactive, so the panel stays hidden until its tab is opened. Later parts lie over
        // earlier ones, so the plate comes first and the filter last, above the list.
        panel = OnPanel(
            PanelPlate(),
            Row(Section("LOADOUT_COLLECTED").OnDark(), list.skinCount).Gap(SmallGap).Tall(ToolsHeight).At(Anchor.TopLeft, 40, -Gap),
            List(list.skinRoot, list.lockedHeading, list.lockedSkinsRoot),
            list.skinDropDown).Inactive();

        return list;
    }

    public static SkinColorPicker ColorPicker()
    {
        // The step from one button to the next. It sets the middle of the swatch grid one step
        // below the toggle's, and moves the picker itself one place in from the left margin.
        const float Pitch = ButtonHeight + SmallGap;

        var picker = new SkinColorPicker
        {
            colorButtonsRoot = Grid(columns: 3, ButtonHeight, ButtonHeight).Gap(SmallGap).Padded(SmallGap + TinyGap)
                .Over(Slate(Palette.Navy, Gap)).CenteredAt(Anchor.Center, 0, -Pitch).Fading().Inactive(),
            colorButtonPrefab = Swatch,
            buttonIconNormal = Icon("palette", MediumIcon).Node,
            buttonIconClose = Icon("close", 44).Node,
            closeMenuArea = Shadow().Tinted(Color.Clear).Node,
        };

        var toggle = Raised(Palette.Lagoon, Stack(picker.buttonIconNormal, picker.buttonIconClose).Padded(new Edges(Bottom: Lip - 2)))
            .Fill().Named("SkinColor").Does(picker.ToggleMenu);

        // The clear area that closes the menu has to come first, at the back. Placed last, it
        // would cover the swatches and the toggle and take their presses.
        return Box(picker.closeMenuArea.Does(picker.CloseMenu), picker.colorButtonsRoot, toggle)
            .Sized(ButtonHeight).At(Anchor.TopLeft, Margin + Pitch + SmallGap, -HeaderHeight - SmallGap).Add(picker);
    }

    public static EmotesEquipView EmoteEditor()
    {
        var save = PrimaryButton("LOADOUT_SAVE");
        EmoteEquipButton[] slots = [.. Enumerable.Range(0, EmoteSlots).Select(EmoteSlot)];
        var editor = new EmotesEquipView { saveButton = save.Node, emoteEquipButtons = slots };
        // The editor must exist before the clicks are wired, as they call it. Each pass has its
        // own index, so slot 2 passes 2 however late it is pressed.
        foreach (var (index, slot) in slots.Index())
            slot.Does(() => editor.EquipEmote(index));

        // Slot centres lie 190 from the middle and slots are 164 wide, so the box needs 2 * 190 +
        // 164 = 544 to hold them.
        var wheel = Box(Circle(Tones.Parchment, 2 * WheelRadius + 60, thickness: 60), Note("LOADOUT_PICK_SLOT").Wrapped().Wide(170))
            .With(slots).Sized(2 * WheelRadius + SlotSize);

        return Overlay("LOADOUT_EMOTE_WHEEL", wheel, Box(save.Does(editor.Save)).Sized(320, ButtonHeight)).Add(editor);
    }

    static SkinButtonHelper ItemCard()
    {
        var ground = CardBase(pictureSize: 176, out var face, out var picture);
        var card = new SkinButtonHelper
        {
            bg = face,
            skinIcon = picture,
            nameLabel = InFooter(Title()),
            selected = Selection(Palette.White),
            useButton = InFooter(SmallButton(Palette.Lagoon, "LOADOUT_USE")),
            lockIcon = Icon("lock", 48).At(Anchor.TopRight, -Outline, -TinyGap).Node,
            lockedRoot = InFooter(Stack(Body("LOADOUT_IN_BOXES").OnDark()).Tall(SmallButtonHeight).Over(Flat(Palette.Ink))),
            usedRoot = Icon("check", MediumIcon).At(Anchor.TopRight, 0, -Outline).Node,
        };

        // The name, the use button and the locked strip share one place in the footer. None is
        // hidden here, so SkinButtonHelper has to choose which one shows.
        return Box(ground, card.nameLabel, card.selected, card.lockIcon, card.lockedRoot, card.usedRoot, card.useButton)
            .As(out var root).With(new AnimatedButton { scaleRoot = root }).Add(card);
    }

    /// <summary>
    /// T keeps the part's own type, so the result can go straight into a typed field such as
    /// nameLabel.
    /// </summary>
    static T InFooter<T>(T part) where T : SceneObject => part.Wide(CardWidth - Gap).CenteredAt(Anchor.Bottom, 0, FooterMiddle);

    static MoreSkinsButton MoreCard()
    {
        var more = new MoreSkinsButton { shopOpener = new ShopOpenHelper { category = ShopViewController.GemsTab } };
        var look = Column(Icon("shop", 120), Title("LOADOUT_GET_MORE").Wide(CardWidth - Margin)).Gap(SmallGap);
        return Pressable(look.Over(Slate(Palette.Dusk.Lighter(0.1f), Gap))).Does(more.OnClick).With(more.shopOpener).Node.Add(more);
    }

    static SkinColorButton Swatch()
    {
        var ring = Circle(Palette.White, ButtonHeight + TinyGap, thickness: 7);
        var swatch = new SkinColorButton { selection = ring.Node, background = Disc(Color.White, 72) };
        return Box(swatch.background, swatch.selection, new AnimatedButton()).Does(swatch.OnButton).Add(swatch);
    }

    /// <summary>Slot 0 is at the top, and the others follow clockwise.</summary>
    static EmoteEquipButton EmoteSlot(int index)
    {
        // Slot 0 gets 90 degrees and lands at (0, 190), slot 1 gets 30 degrees and lands near
        // (165, 95), and slot 3 gets -90 and lands at the bottom. Subtracting the step is what
        // makes the order clockwise.
        var place = Vector2.FromAngle(90 - 360f * index / EmoteSlots) * WheelRadius;
        var icon = Icon(sprite: null, SlotSize * 0.72f);
        var slot = new EmoteEquipButton
        {
            emptyRoot = Disc(Palette.Navy, SlotSize).With(Icon("plus", 48)).Node,
            equippedRoot = Disc(Palette.Lagoon, SlotSize).With(icon).Node,
            selectedRoot = Disc(Palette.Sun, SlotSize + Margin).Node,
            emoteIcon = icon,
        };

        // The selected disc is wider than the slot by Margin and lies under the other two, so it
        // shows as a rim around them.
        return Box(slot.selectedRoot, slot.emptyRoot, slot.equippedRoot, new AnimatedButton())
            .Sized(SlotSize).CenteredAt(Anchor.Center, place.X, place.Y).Named($"EmoteSlot{index}").Add(slot);
    }
}
