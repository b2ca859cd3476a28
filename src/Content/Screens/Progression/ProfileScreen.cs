/*
 * Builds the profile menu as one widget tree wired to a ProfileViewController. Build makes the
 * widgets that the controller must hold, then the controller, and only then the panels whose
 * buttons call its methods. Flipper and Counter return a finished piece and also hand out the
 * inner node or label that the controller needs to reach.
 */
using Ringfall.Client.Menus.Profile;
using Ringfall.Content.Screens.Leagues;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Progression;

/// <summary>The player's character on the left, and on the right the leagues over four counters.</summary>
public static class ProfileScreen
{
    const float PanelWidth = 1000;
    const float PageWidth = 740;
    const float PageHeight = 240;

    public static MenuState Build()
    {
        var pages = Grid(columns: 0, PageWidth, PageHeight).Gap(Margin).At(Anchor.Left);
        var previous = Flipper("back", out var noPrevious).Named("PreviousLeagues");
        var next = Flipper("next", out var noNext).Named("NextLeagues");
        // The window is the size of one grid cell, so the mask shows a single page of leagues and
        // the Margin between cells falls outside it. Change the page size through the constants,
        // which keep the two equal.
        var window = Box(new Mask(), pages).Sized(PageWidth, PageHeight);
        var counters = Row(
            Counter("trophy", "TROPHIES", out var trophies),
            Counter("crown", "PROFILE_WINS", out var wins),
            Counter("skull", "PROFILE_KILLS", out var kills),
            Counter("alive", "PROFILE_GAMES", out var games));

        var profile = new ProfileViewController
        {
            leagueName = Heading().Tinted(Palette.Sun),
            leagueGroupRoot = pages,
            leagueGroupPrefab = LeaguePieces.Group,
            leagueProgressBar = LeaguePieces.Bar().Wide(PageWidth),
            prevButtonBgInactive = noPrevious,
            nextButtonBgInactive = noNext,
            kills = kills,
            wins = wins,
            games = games,
            trophies = trophies,
        };

        // The handlers are methods of profile, so this panel can be built only after the
        // controller exists.
        var leagues = DarkPanel(
            Column(Section("REWARDS_LEAGUE").OnDark(), profile.leagueName),
            Row(previous.Does(profile.OnPrevLeaguePage), window, next.Does(profile.OnNextLeaguePage)).Gap(Gap),
            Column(profile.leagueProgressBar).Wide(PageWidth));

        return MenuScreen(
            MenuStates.Profile,
            HitArea().With(new UICharacterDrag()),
            Header("PROFILE_TITLE"),
            NamePlate(profile.OnNameChange).CenteredAt(new Vector2(0.25f, 0), 0, 90),
            Column(leagues.FillWidth(), counters.Gap(SmallGap).FillWidth()).Gap(Gap).Wide(PanelWidth).At(Anchor.Right, -Margin),
            profile);
    }

    static Widget NamePlate(Action rename)
    {
        var tag = MenuPieces.NameTag();
        // The icon has to be both a child of the tag, to be drawn, and in its images array, to be
        // found. It starts without a sprite.
        tag.images = [tag.Node.AddChild(Icon(sprite: null, MediumIcon))];
        return Row(tag.Tall(ButtonHeight), SecondaryButton("SETTINGS_CHANGE_NAME").Does(rename), new MenuNamePlate { namePlate = tag })
            .Gap(SmallGap);
    }

    static KitButton Flipper(string icon, out Node inactive)
    {
        // This plate fills the button and lies over its face, so it needs its own copy of the
        // icon.
        inactive = Box(On(new RaisedPlate { IsGreyed = true }).Fill(), Icon(icon, 44).CenteredAt(Anchor.Center, 0, 3)).Fill();
        return IconButton(Palette.Lagoon, icon, size: 72).With(inactive.Floating());
    }

    /// <summary>
    /// The label is assigned in the middle of the argument list, which is early enough for an out
    /// parameter of an expression body.
    /// </summary>
    static Widget Counter(string icon, string term, out Label count) =>
        Column(Icon(icon, 84), count = Heading().Wide(200), Section(term).Wide(200))
            .Gap(TinyGap).Padded(SmallGap, Gap).Over(Slate(Palette.Cream, Gap)).Growing();
}
