/*
 * Assembles the loadout screen from the pieces that the other builders make, and joins them
 * through CustomizeViewController. Build starts with an empty content layer, header and tab row,
 * because the overlays and perk pages need them before the controller exists. It then makes the
 * panels, hands them to the controller, fills the tab row with buttons that call it, and puts
 * everything in the content. The panels and tab highlights start inactive, so what shows on the
 * right depends on the controller.
 */
using Ringfall.Client.Menus.Customize;
using Ringfall.Client.Menus.Customize.Cosmetics;
using Ringfall.Client.Menus.Customize.Perks;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Customize.LoadoutPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Customize;

/// <summary>The character on the left, and on the right a bar of tabs over the list of the chosen one.</summary>
public static class LoadoutScreen
{
    const float TabIcon = 48;

    public static void Register()
    {
        Templates.Register(MenuStates.AddressOf(MenuStates.Loadout), Build);
        Templates.Register(UpgradeItemPopup.Address, PerkUpgrades.Popup);
    }

    static MenuState Build()
    {
        var (content, header, tabs) = (Layer(), Header("PLAY_LOADOUT"), Row());
        // The title is found by its place as the header's last child, so anything added to the
        // header before this line would be taken for it.
        var selected = SelectedView(title: header.Children[^1]);
        // These three are made early because later steps need them: the emotes view takes the
        // editor, the perk pages the result, and the level-up page the help.
        var (editor, result, help) = (CosmeticTabs.EmoteEditor(), PerkUpgrades.Result(content), LevelUpPage.Help(content));
        var skins = new CharacterSkinsView { list = CosmeticTabs.Panel(selected, out var skinPanel) };
        var gliders = new GliderSkinsView { list = CosmeticTabs.Panel(selected, out var gliderPanel) };
        var emotes = new EmotesView { list = CosmeticTabs.Panel(selected, out var emotePanel), equipView = editor };
        // EmoteEditor has already given this button the editor's Save. The view's own call can be
        // added only now that the view exists.
        editor.saveButton.Does(emotes.OnEmoteEquipped);

        var itemsFrame = ItemsFrame(out var pages);
        // The equip page is given the header, the tabs, the selected view and the items frame, so
        // all four have to be made first, even though the tab row is still empty.
        var perks = PerkPages.Build(result, equipPage: PerkPages.EquipPage(header, tabs, selected.Node, itemsFrame));
        var levelUps = LevelUpPage.Build(selected, help).Inactive();
        // Shows the page whose ID was chosen and hides the other. It goes by position, so the
        // options must stay in the order that ItemsFrame lists them: perks first, level-ups
        // second. Until a choice is made, perks are active and level-ups are not, which is how
        // they were built.
        pages.OnSelected += page => (perks.Node.Active, levelUps.Active) = (page == pages.options[0].ID, page == pages.options[1].ID);

        var loadout = new CustomizeViewController
        {
            skinNameAndRarity = Layer(selected),
            rightSideShadow = Stripe(Palette.Dusk.WithAlpha(0.22f)).Wide(2600).CenteredAt(Anchor.Right).FillHeight().Node,
            selectedView = selected,
            perkView = perks,
            skinColorPicker = CosmeticTabs.ColorPicker(),
            skinPanelRoot = skinPanel.With(skins),
            emojiPanelRoot = emotePanel.With(emotes),
            gliderPanelRoot = gliderPanel.With(gliders),
            itemsPanelRoot = Layer(itemsFrame, perks, levelUps).Inactive(),
            skinSelected = Highlight(),
            emojiSelected = Highlight(),
            gliderSelected = Highlight(),
            itemSelected = Highlight(),
        };

        // Has to follow the controller's creation, as the tabs use its highlights, its perk view
        // and its click methods.
        FillTabs(tabs, loadout);
        // The drag area goes in first, at the back, so that the header, tabs and panels lie over
        // it and get their own presses.
        content.With(HitArea().With(new UICharacterDrag()), loadout.rightSideShadow, header, tabs, loadout.skinNameAndRarity)
            .With(loadout.skinPanelRoot, loadout.emojiPanelRoot, loadout.gliderPanelRoot, loadout.itemsPanelRoot, loadout.skinColorPicker);

        var notice = MenuPieces.LockedNotice().CenteredAt(StageMiddle);
        // The editor, result and help stand beside the content, not in it, so they can be shown
        // while the content is hidden. The controller comes last and also gets the screen's open
        // and close calls.
        var screen = MenuScreen(MenuStates.Loadout, content, editor, result, help, notice, loadout);
        (screen.OnMenuOpen, screen.OnMenuClose) = (loadout.OnMenuOpen, loadout.OnMenuClose);
        return screen;
    }

    static SelectedCosmeticView SelectedView(Node title)
    {
        var plate = new NameAndRarityText
        {
            selectedLockedIcon = Icon("lock", 72).Node,
            selectedName = Display(),
            selectedRarity = Title(),
            selectedRarityBG = Slate(Palette.Common),
        };

        var details = LevelUpPage.Details(title);
        // Keeps the stage's X but sets Y to 0, so the plate stands at the bottom of the screen.
        // With its pivot at the bottom too, it grows upwards.
        var name = NamePlate(plate).At(StageMiddle with { Y = 0 }, 0, Margin).Pivoted(Anchor.Bottom).Untouchable();
        // The perk root is only stored here, not laid out: LevelUpPage.Build places it on its own
        // page.
        return Layer(name)
            .Add(new SelectedCosmeticView { skinRoot = name, skinName = plate, perkRoot = Layer(details), perkInfoView = details });
    }

    /// <summary>The panel that the two pages of the items tab share, with the switch between them.</summary>
    static Widget ItemsFrame(out TabSelector pages)
    {
        pages = Tabs(("PERKS", "LOADOUT_PERKS", null), ("LEVEL_UPS", "LOADOUT_LEVEL_UPS", null))
            .Wide(520).At(Anchor.TopLeft, Gap, -Gap + Outline);
        // Inactive children are searched too, and nothing is coloured if no plate is found.
        pages.GetInChildren<Plate>(includeInactive: true)?.Color = Tones.Night;
        return OnPanel(PanelPlate(), pages);
    }

    /// <summary>
    /// The four tabs share the row by the lengths of their names, and one size for them, as some languages make them long for the
    /// narrower windows.
    /// </summary>
    static void FillTabs(Widget tabs, CustomizeViewController loadout)
    {
        // Each Tab call below adds its label here, so the names end up in the same order as the
        // faces. The list has its four labels by the time SharedTextSize gets it.
        var names = new List<Label>();
        Widget[] faces =
        [
            Tab("loadout", "LOADOUT_SKINS", loadout.skinSelected, names).Does(loadout.OnSkinTabButton),
            Tab("emote", "LOADOUT_EMOTES", loadout.emojiSelected, names).Does(loadout.OnEmojiTabButton),
            Tab("Icons/GLIDER_DEFAULT", "LOADOUT_GLIDERS", loadout.gliderSelected, names).Does(loadout.OnGliderTabButton),
            Tab("lunchbox", "LOADOUT_ITEMS", loadout.itemSelected, names).Does(loadout.OnItemsTabButton)
                .With(loadout.perkView.itemsNotificationRoot),
        ];
        tabs.Sized(PanelWidth, ButtonHeight).At(Anchor.TopRight, -Margin, -Margin).Over(Slate(Palette.Navy))
            .With(faces)
            .With(Box(Icon("eye", 48), new AnimatedButton()).Sized(ButtonHeight).Named("Admire").Does(loadout.OnAnimationTabButton))
            .Add(new SharedTextSize { labels = names, tabs = faces, tabFixedWidth = TabIcon + TinyGap + 2 * SmallGap });
    }

    static Widget Tab(string icon, string term, Node highlight, List<Label> names)
    {
        var name = Poster(term, TypeScale.Title - 4);
        names.Add(name);
        // The tabFixedWidth in FillTabs is the sum of this icon, the gap and both side paddings,
        // which is all of a tab's width but its text. Change them together, or the shared text
        // size is worked out from the wrong room.
        var face = Row(Icon(icon, TabIcon), name).Gap(TinyGap).Padded(new Edges(SmallGap, 0, SmallGap, Outline));
        // The highlight comes first, so it lies under the icon and name when it is switched on.
        return Box(highlight, face.Fill(), new AnimatedButton()).Growing().FillHeight().Named(term);
    }

    /// <summary>
    /// A new node for each call, as the four tabs are lit separately.
    /// </summary>
    static Node Highlight() => On(new RaisedPlate { Color = Palette.Sun }).Fill().Inactive().Node;
}
