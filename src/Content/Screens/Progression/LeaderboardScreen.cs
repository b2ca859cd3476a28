/*
 * Builds the leaderboard page and gives its widgets to a LeaderboardViewController, which fills
 * the list and switches between the waiting, failed and filled views. PlayerRow serves both as the
 * controller's item prefab and as the pinned row for the player, so the two look alike. Flag makes
 * the country image beside the drop-down, which draws on the sprites that the CountryFlagHelper
 * holds.
 */
using Ringfall.Client.Menus.Leaderboard;
using static Ringfall.Client.Menus.Leaderboard.LeaderboardViewController;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Progression;

/// <summary>The two choices of board over a list of players, with the player's own row pinned below it.</summary>
public static class LeaderboardScreen
{
    const string LocationKey = "LEADERBOARD_FILTER";
    const float Width = 1320;
    const float RowHeight = 96;
    const float ControlsHeight = 84;

    static readonly Color[] Medals = [Palette.Sun, Palette.Stone, Palette.Wood];

    public static MenuState Build()
    {
        var list = ScrollList();
        // The prefab is a function of place and ownership, so a row's medal and colour are settled
        // when it is made. The player's own row in the list has the same colour as the pinned one.
        // The failure text starts inactive, and the spinner does not.
        var board = new LeaderboardViewController
        {
            itemPrefab = (place, isOwn) => PlayerRow(place, isOwn ? Palette.Lamp : Palette.Cream),
            itemRoot = list.Content,
            dropDown = DropDown(LocationKey, Global, [Global, Local]),
            tab = Tabs((Trophies, "TROPHIES", "trophy"), (Crowns, "CROWNS", "crown")),
            myPosition = PlayerRow(place: 0, Palette.Lamp),
            trophyIcon = Sprite.Load("trophy"),
            crownIcon = Sprite.Load("crown"),
            defaultPlayerIcon = Sprite.Load("alive"),
            namePlate = MenuPieces.NameTag(),
            leaderboardRoot = list,
            waitRoot = Spinner().Node,
            failedRoot = Lead("LEADERBOARD_FAILED").OnDark().Inactive().Node,
        };

        // Subscribed after construction because the tabs are made inside the initialiser, before
        // the controller can be named.
        board.tab.OnSelected += board.OnTabChanged;
        var rows = Box(Slate(Palette.Navy, Gap).Fill(), list.Fill(Edges.Sides(Gap, SmallGap)), board.waitRoot, board.failedRoot);
        // The list is inset by the height of the controls above and of one row below, each with a
        // small gap, so neither the tabs nor the pinned row cover it.
        var page = Box(
            rows.Fill(new Edges(0, ControlsHeight + SmallGap, 0, RowHeight + SmallGap)),
            board.myPosition.At(Anchor.Bottom).FillWidth(Gap, Gap),
            board.tab.Sized(600, ControlsHeight).At(Anchor.TopLeft),
            Flag().At(Anchor.TopRight, -340 - SmallGap),
            board.dropDown.Sized(340, ControlsHeight).At(Anchor.TopRight));

        return Page(MenuStates.Leaderboard, "PLAY_LEADERBOARD", page.Wide(Width).FillHeight())
            .With(board.namePlate.Tall(ButtonHeight).At(Anchor.TopRight, -Margin, -Margin))
            .With(new CountryFlagHelper { flags = Flags.All }, board);
    }

    /// <summary>
    /// Holds two pictures on one spot, the flag, which has no sprite yet, and a globe as the
    /// default, and gives both to the CountryFlagImage.
    /// </summary>
    static CountryFlagImage Flag() =>
        Box(Icon(sprite: null, ControlsHeight).As(out var flag), Icon("globe", 76).As(out var globe)).Sized(ControlsHeight)
            .Add(new CountryFlagImage { flagImage = flag, defaultImage = globe });

    /// <summary>
    /// Makes an empty row and exposes its changing parts as a UIItemHelper. The helper keeps them
    /// in arrays, so the order is a contract with the code that fills them: position, name, score,
    /// and portrait, statistic, league.
    /// </summary>
    static UIItemHelper PlayerRow(int place, Color color)
    {
        // The range is tested before the lookup, so the index stays between 0 and 2. Place 1 gets
        // Sun and place 3 gets Wood, while place 4, or the 0 of the pinned row, gets navy.
        var medal = Disc(place is > 0 and <= 3 ? Medals[place - 1] : Palette.Navy, 68);
        return Row(
                medal.With(Title().Wide(52).As(out var position)),
                Box(Slate(Palette.Lagoon, SmallGap).Fill(), Icon(sprite: null, 76).At(Anchor.Bottom, 0, Outline).As(out var portrait))
                    .Sized(84, 80),
                Lead().Aligned(Anchor.Left).Growing().As(out var name),
                Icon(sprite: null, 68).As(out var league),
                Chip(Icon(sprite: null, 44).As(out var statistic), Title().Aligned(Anchor.Right).Growing().As(out var score)).Wide(200))
            .Gap(Gap).Padded(Gap, 0).Tall(RowHeight).FillWidth().Over(Slate(color))
            .Add(new UIItemHelper { labels = [position, name, score], images = [portrait, statistic, league] });
    }
}
