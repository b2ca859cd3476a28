/*
 * Builds the league widgets that the match rewards use: a row of badges, a trophy bar and a
 * promotion screen. Group and Bar are meant to be stacked at equal width, so that each badge
 * stands over its own third of the bar. Each method attaches the controller that holds its parts,
 * and pictures without a sprite stay empty until one is set.
 */
using Ringfall.Client.Menus.Leagues;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Leagues;

/// <summary>Badges, the bar and the promotion of the leagues. The badges and the bar are made for a dark ground.</summary>
public static class LeaguePieces
{
    const float BadgeSize = 190;

    /// <summary>Three badges, each over its third of a bar of the same width.</summary>
    public static LeagueGroup Group()
    {
        LeagueBadge[] badges = [.. Enumerable.Range(0, LeagueGroup.Size).Select(_ => Badge())];
        return Row(badges.Select(badge => badge.Growing())).FillWidth().Add(new LeagueGroup { leagueBadges = badges });
    }

    public static LeagueProgressBar Bar()
    {
        // The trophy count hangs on the handle, not on the bar, and so travels with the marker.
        var trophies = Row(Icon("trophy", 44), Title().As(out var count)).CenteredAt(Anchor.Top, 0, 54);
        var handle = Box(Icon(KitSprites.FatRing, MediumIcon), trophies);
        var gauge = MenuPieces.Gauge(Palette.Sun, 40, handle);
        // One mark more than there are badges, since both ends count: with a Size of 3 they stand
        // at 0, 1/3, 2/3 and 1. The divisor 3 and the two dividers below are fixed and must agree
        // with Size.
        Label[] marks = [.. Enumerable.Range(0, LeagueGroup.Size + 1).Select(i => Note().OnDark().CenteredAt(new(i / 3f, 0), 0, -Margin))];
        gauge.With(BarDividers().With(BarDivider(), BarDivider())).With(marks);
        // Dividers and marks were added after the handle and would cover it, so it goes back to
        // the top.
        handle.MoveToLast();
        return Column(gauge).Padded(new Edges(0, 64, 0, 44)).FillWidth()
            .Add(new LeagueProgressBar { progressBar = gauge, trophyCountLabel = count, leagueRequirementLabels = marks, marker = handle.Node });
    }

    /// <summary>
    /// Hands out the close button because its handler belongs to the caller's pages, which do not
    /// exist yet at this point.
    /// </summary>
    public static LeaguePromotionScreen Promotion(out KitButton close)
    {
        close = PrimaryButton("REWARDS_CONTINUE").OnKey(Key.Enter);
        var emblem = Icon(sprite: null, 440);
        var heading = Display("REWARDS_PROMOTED").Tinted(Palette.Sun);
        return Layer(Glow(Palette.Lamp, 900), Column(heading, emblem, Heading().As(out var name), close).Gap(Gap))
            .Add(new LeaguePromotionScreen { leagueName = name, icon = emblem });
    }

    static LeagueBadge Badge()
    {
        // The dimmed icon with the lock and the plain icon share one place and size, 190 * 0.76 =
        // 144.4. The lock is a child of the dimmed one and shows only with it.
        var emblem = Disc(Palette.Lagoon, BadgeSize).With(
            Icon(sprite: null, BadgeSize * 0.76f).Tinted(Palette.Ink.WithAlpha(0.6f)).With(Icon("lock", MediumIcon)).As(out var locked),
            Icon(sprite: null, BadgeSize * 0.76f).As(out var icon),
            Icon("check", 72).At(Anchor.BottomRight).As(out var tick));
        return Column(emblem, Body().OnDark().As(out var name)).Gap(SmallGap).Add(new LeagueBadge
        {
            bgColorActive = Palette.Lagoon,
            bgColorInactive = Palette.Dusk,
            background = emblem,
            icon = icon,
            iconLocked = locked,
            isComplete = tick.Node,
            nameLabel = name,
        });
    }
}
