/*
 * Builds the three result pages of the match rewards and the tabs that choose between them.
 * MatchRewardsScreen stacks the pages in a grid with cells of Width by Height and shows them
 * through a window of the same size, so the content of each page has to fit into 920 by 640. Each
 * method returns the controller already attached to its widgets, and Track and QuestRow supply the
 * bars that the pages repeat.
 */
using Ringfall.Client.Menus.MatchRewards;
using Ringfall.Content.Screens.Leagues;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.MatchRewards;

/// <summary>The three pages of a match's results, and their tabs.</summary>
static class RewardPages
{
    public const float Width = 920;
    public const float Height = 640;

    /// <summary>
    /// Four rows of 126 take 504 of the page's 640, which leaves 136 for three gaps and the margins
    /// above and below.
    /// </summary>
    const int QuestRows = 4;
    const float TrackHeight = 176;

    public static MatchRewardsXpPage Progress()
    {
        var number = Poster("", 130).Tinted(Palette.Sun);
        // The number sign is a label of its own, so the placement label takes the bare number.
        var place = Row(Subheading("REWARDS_PLACEMENT"), Spacer(), Heading().Saying("#").Tinted(Palette.Sun), number)
            .Padded(Gap, 0).Sized(Width - 2 * Margin, TrackHeight).At(Anchor.Top, 0, -Margin);
        var pass = Track("pass", "REWARDS_PASS", Palette.Epic).At(Anchor.Center);
        // With tracks of 176 the middle one spans 232 to 408, which leaves 56 - Margin on either
        // side of it. A Margin above 56 would make the tracks overlap.
        var road = Track("trophy", "PLAY_TROPHY_ROAD", Palette.Sun).At(Anchor.Bottom, 0, Margin);
        return Box(place, pass, road).Add(new MatchRewardsXpPage
        {
            placementRoot = place,
            placement = number,
            bpProgressBarRoot = pass.Widget,
            bpProgressBar = pass,
            xpProgressBarRoot = road.Widget,
            xpProgressBar = road,
        });
    }

    public static MatchRewardsLeaguePage League()
    {
        var page = new MatchRewardsLeaguePage { leagueName = Heading(), group = LeaguePieces.Group(), progressBar = LeaguePieces.Bar() };
        // Passing the page as the last argument attaches it to the column, so the column itself
        // need not be kept: the returned page leads to it.
        Column(page.leagueName, page.group, page.progressBar, page).Gap(Margin).Padded(2 * Margin, Margin);
        return page;
    }

    public static MatchRewardsQuestPage Quests()
    {
        MatchRewardsQuestProgressBar[] rows = [.. Enumerable.Range(0, QuestRows).Select(_ => QuestRow())];
        return Column(rows).Gap(Gap).Padded(Margin).Add(new MatchRewardsQuestPage { questItems = rows });
    }

    public static MatchRewardsPageButton Tab(string icon, string term)
    {
        var tab = new MatchRewardsPageButton { activePageBg = Slate(Palette.Lagoon).Node, inactivePageBg = Slate(Palette.Navy).Node };
        // The second Over goes behind the first, so the active plate hides the inactive one, and
        // switching the active plate off is enough to reveal it.
        var look = Row(Icon(icon, 48), Title(term)).Gap(SmallGap).Padded(Gap, 0).Over(tab.activePageBg).Over(tab.inactivePageBg);
        Pressable(look).Tall(76).Growing().Named(term).With(tab);
        return tab;
    }

    static MatchRewardsProgressBar Track(string icon, string titleTerm, Color color)
    {
        // The ready tag starts inactive and shares the heading row with the gain text. The row's
        // fixed height keeps the gauge in place when one replaces the other.
        var ready = Tag(Tones.Good, Title("REWARDS_READY")).Inactive();
        var gain = Row(Subheading().As(out var amount), Title("REWARDS_MAX_LEVEL").As(out var maxLevel));
        var gauge = MenuPieces.Gauge(color, 44);
        var heading = Row(Lead(titleTerm), Spacer(), gain, ready).Tall(MediumIcon).FillWidth();
        return Row(Icon(icon, 120), Column(heading, gauge).Gap(TinyGap).Growing()).Gap(Gap).Padded(Margin, 0)
            .Over(Slate(Palette.Cream, Gap)).Sized(Width - 2 * Margin, TrackHeight)
            .Add(new MatchRewardsProgressBar
            {
                progressBar = gauge,
                rewardInfoRoot = ready,
                progressInfoRoot = gain,
                maxLevelLabel = maxLevel.Node,
                amountLabel = amount,
            });
    }

    static MatchRewardsQuestProgressBar QuestRow()
    {
        // The progress text is a child of the gauge and lies on it, while the description stands
        // above in the column.
        var gauge = MenuPieces.Gauge(Palette.Sun, 36).With(Body().Outlined().As(out var progress));
        var text = Column(Lead().Aligned(Anchor.Left).FillWidth().As(out var description), gauge).Gap(TinyGap).Growing();
        return Row(Icon("quests", 84), text).Gap(Gap).Padded(Gap, 0).Over(Slate(Palette.Cream, Gap)).Tall(126).FillWidth()
            .Add(new MatchRewardsQuestProgressBar { progressBar = gauge, questLabel = description, progressLabel = progress });
    }
}
