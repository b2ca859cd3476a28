/*
 * Builds the settings menu around one SettingsViewController. Build first creates each toggle,
 * slider and label inside the controller. Controls, SoundAndPicture and Account then take those
 * same widgets from it, lay them out in a Group and point the buttons at its methods. The
 * controller joins the tree through With, and its open and close methods become the screen's
 * hooks.
 */
using Ringfall.Client.Menus.Settings;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Settings;

/// <summary>The options, on three panels: controls, sound and picture, and the account.</summary>
public static class SettingsScreen
{
    /// <summary>
    /// Three panels stand side by side, so the content is 3 × 580 = 1740 units wide plus two gaps,
    /// and the footer stretches to match.
    /// </summary>
    const float PanelWidth = 580;
    const float PanelHeight = 620;

    public static MenuState Build()
    {
        // The toggle is a local because it is needed twice: in the row below and as the
        // controller's googleLoginToggle.
        var link = Toggle().Named("LinkAccount");
        // The note is grouped with the toggle so that linkAccountRoot covers both, and hiding that
        // one node leaves no stray caption.
        var linkRow = Column(Setting("SETTINGS_LINK_ACCOUNT", link), Caption("SETTINGS_LINK_NOTE").Aligned(Anchor.Left).FillWidth())
            .Gap(TinyGap).FillWidth();
        var settings = new SettingsViewController
        {
            autoShootToggle = Toggle().Named("AutoShoot"),
            dynamicJoystickToggle = Toggle().Named("DynamicStick"),
            leftHandedControlsToggle = Toggle().Named("LeftHanded"),
            shadowsToggle = Toggle().Named("Shadows"),
            googleLoginToggle = link,
            linkAccountRoot = linkRow.Node,
            musicVolumeSlider = PercentSlider(),
            effectsVolumeSlider = PercentSlider(),
            graphicsLoweredNote = Caption().Aligned(Anchor.Left),
            playerName = Lead().Named("PlayerName"),
            playerRegion = Lead().Named("PlayerRegion"),
        };

        // Each widget can have only one place in the tree, so a setting must appear in just one of
        // these panels.
        var panels = Row(Controls(settings), SoundAndPicture(settings), Account(settings)).Gap(Gap);
        var content = Column(panels, Footer(settings).FillWidth()).Gap(Gap).CenteredAt(Anchor.Center);
        var screen = Page(MenuStates.Settings, "SETTINGS_TITLE", content).With(settings);
        screen.OnMenuOpen = settings.OnMenuOpened;
        screen.OnMenuClose = settings.OnMenuClosed;
        return screen;
    }

    /// <summary>
    /// The spacer takes up the spare height and pushes the buttons to the foot of the panel. The
    /// last button has both a handler and a link: OnOpenCustomizeControls runs on the controller,
    /// while LeadsTo names the menu to go to.
    /// </summary>
    static Widget Controls(SettingsViewController settings) => Group("hand", "SETTINGS_CONTROLS",
        Setting("SETTINGS_AUTO_SHOOT", settings.autoShootToggle),
        Setting("SETTINGS_DYNAMIC_STICK", settings.dynamicJoystickToggle),
        Setting("SETTINGS_LEFT_HANDED", settings.leftHandedControlsToggle),
        Spacer(),
        Wide("SETTINGS_PRACTICE").Does(settings.OnPractice),
        Wide("SETTINGS_CUSTOMIZE").Does(settings.OnOpenCustomizeControls).LeadsTo(MenuStates.Controls));

    /// <summary>
    /// The note about lowered graphics starts without text and sits right under the graphics
    /// button, to which it belongs.
    /// </summary>
    static Widget SoundAndPicture(SettingsViewController settings) => Group("settings", "SETTINGS_GAME",
        Setting("SETTINGS_MUSIC", settings.musicVolumeSlider),
        Setting("SETTINGS_EFFECTS", settings.effectsVolumeSlider),
        Setting("SETTINGS_SHADOWS", settings.shadowsToggle),
        Spacer(),
        Wide("SETTINGS_GRAPHICS").Does(settings.OnGraphics),
        settings.graphicsLoweredNote.FillWidth(),
        Wide("SETTINGS_LANGUAGE").Does(settings.OnChangeLanguage));

    /// <summary>
    /// The link row goes in as the ready-made node that the controller holds, not as a new Setting,
    /// so that the controller acts on what is shown.
    /// </summary>
    static Widget Account(SettingsViewController settings) => Group("alive", "SETTINGS_ACCOUNT",
        Setting("SETTINGS_NAME", settings.playerName),
        Setting("SETTINGS_PLAYING_IN", settings.playerRegion),
        settings.linkAccountRoot,
        Spacer(),
        Wide("SETTINGS_CHANGE_NAME").Does(settings.OnChangeName),
        Wide("SETTINGS_REGION").Does(settings.OnChangeRegion),
        DangerButton("SETTINGS_DELETE_ACCOUNT").FillWidth().Does(settings.OnDeleteAccountButton));

    /// <summary>Laid out from the right, so that the legal fold-out comes last and its shadow dims the whole footer.</summary>
    static Widget Footer(SettingsViewController settings) => Box(new LineLayout { IsVertical = false, IsReversed = true }).With(
        SmallButton(Palette.Coral, "SETTINGS_QUIT").Does(settings.OnQuit),
        Note().OnDark().Localized("SETTINGS_VERSION", Application.Version),
        Spacer(),
        SmallButton(Palette.Navy, "PLAY_NEWS").LeadsTo(MenuStates.News),
        MoreButton(
            "SETTINGS_LEGAL",
            SmallButton(Palette.Deep, "SETTINGS_PRIVACY").Does(settings.OnPrivacyPolicy),
            SmallButton(Palette.Deep, "SETTINGS_TERMS").Does(settings.OnTOS))).Gap(Gap);

    /// <summary>
    /// The top padding of 80 leaves room for the ribbon, which is centred on the panel's upper edge
    /// and floats free of the column of rows. The size is fixed, so rows added to a panel use up
    /// its spacer first.
    /// </summary>
    static Widget Group(string icon, string titleTerm, params IEnumerable<SceneObject> rows) =>
        Panel(rows).Padded(new Edges(Margin, 80, Margin, Margin)).Sized(PanelWidth, PanelHeight)
            .With(Ribbon(Palette.Deep, Icon(icon, MediumIcon), Subheading(titleTerm)).Floating().CenteredAt(Anchor.Top));

    static KitButton Wide(string term) => SecondaryButton(term).FillWidth();
}
