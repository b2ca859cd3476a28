/*
 * Builds the trophy road, a sideways scroll of bends driven by an XPRoadViewController. Build
 * makes the scroll, the chip with the player's standing and the progress marker, but no bends: it
 * gives the controller the Bend method as its prefab. Each call to Bend returns a fresh
 * XPRoadContainer that refers to the parts of one tier, such as its label, icon and reward.
 */
using Ringfall.Client.Menus.TrophyRoad;
using Ringfall.Content.Screens.Backend;
using Ringfall.Content.Screens.Shop;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Progression;

/// <summary>A road that winds from left to right, with a tier on each bend and its reward in the bay across from it.</summary>
public static class TrophyRoadScreen
{
    const float BendWidth = 400;
    const float BendHeight = 380;
    const float RoadHalfWidth = 26;
    const float TierSize = 150;
    const float RewardScale = 1.2f;

    /// <summary>The road runs on under a wide window's side margins to its edges, rather than stopping short of them.</summary>
    const float Overhang = CanvasScalerHelper.WidestPadding;

    public static MenuState Build()
    {
        // The padding gives back the Overhang by which the scroll reaches past the page at each
        // side. The ends of the road thus keep 520 and 300 units of room inside the page.
        var bends = Box(new LineLayout { IsVertical = false, IsReversed = true })
            .Padded(new Edges(Left: 520 + Overhang, Right: 300 + Overhang));
        var bar = QuestWidgets.SpanningBar(Palette.Sun, out var fill).Sized(380, 40).With(Body().Outlined().As(out var progress));
        var road = new XPRoadViewController
        {
            backMenuLink = new MenuLink { menuState = MenuStates.Back },
            scroll = ScrollAcross(bends).Fill(new Edges(-Overhang, HeaderHeight - Gap, -Overhang)),
            autoScrollDuration = 0.8f,
            itemContainerPrefab = Bend,
            itemRoot = bends,
            currentLevel = Title(),
            xpProgress = progress,
            xpBar = fill,
            progressElement = Row(Icon("trophy", 48), Lead()).Gap(TinyGap).Padded(Gap, SmallGap).Over(Slate(Palette.Sun).ClickThrough()),
        };

        var standing = Chip(Body("PLAY_LEVEL").OnDark(), road.currentLevel, Spacer(SmallGap), Icon("trophy", MediumIcon), bar)
            .Tall(ButtonHeight).At(Anchor.TopRight, -Margin, -Margin);

        // The header's back button goes through the controller, which holds the Back link. The
        // open and close hooks are plain assignments, so a later assignment to either would cut
        // the controller off.
        var screen = MenuScreen(
            MenuStates.XpRoad, Backdrop(), road.scroll, Header("TROPHY_ROAD_TITLE", road.OnBackButton), standing, road.progressElement);
        (screen.OnMenuOpen, screen.OnMenuClose) = (road.OnMenuOpen, road.OnMenuClose);
        return screen.With(road.backMenuLink, road);
    }

    static XPRoadContainer Bend()
    {
        var tile = RewardTile.Build();
        var points = Row(Icon("trophy", SmallIcon), Title().As(out var label)).Gap(TinyGap).Padded(SmallGap + Outline, TinyGap);
        // The league icon takes 0.72 of the disc, which is 108 of its 150 units. It starts without
        // a sprite.
        var tier = Disc(Palette.Cream, TierSize).Widget.With(
            Icon(sprite: null, TierSize * 0.72f).CenteredAt(Anchor.Center, 0, SmallGap).As(out var league),
            points.Over(Slate(Palette.Navy)).CenteredAt(Anchor.Bottom, 0, TinyGap));

        // The parts sit at the corners that the road links: the start at the bottom left, the tier
        // at the bottom right and the reward above it at the top right.
        var bend = new XPRoadContainer
        {
            bgSpline = Band(Palette.Dusk.Lighter(0.12f), RoadHalfWidth),
            progressSpline = Band(Palette.Sun, RoadHalfWidth),
            tierLabel = label,
            leagueIcon = league,
            tierRoot = tier.CenteredAt(Anchor.BottomRight),
            rewardItemRoot = Box(tile).Scaled(RewardScale).CenteredAt(Anchor.TopRight),
            upArrow = Arrow().CenteredAt(Anchor.Right, 0, Margin - Outline).Turned(0, 0, 180),
            downArrow = Arrow().CenteredAt(Anchor.Right, 0, -Gap),
            startTier = Portrait(TierSize, out var flag).CenteredAt(Anchor.BottomLeft),
            rewardButton = tile.Node.Add(new AnimatedButton { scaleRoot = tile.Node }),
        };

        flag.Sprite = Sprite.Load("trophy");
        flag.Scaled(0.8f);
        // Order is depth here. The ink band is wider by TinyGap and lies at the back, so it shows
        // as a rim, and the progress band covers the plain road. Add returns the container itself,
        // which is the type the prefab must yield.
        return Box(Band(Palette.Ink, RoadHalfWidth + TinyGap), bend.bgSpline, bend.progressSpline, bend.startTier)
            .With(bend.upArrow, bend.downArrow, bend.rewardItemRoot, bend.tierRoot).Sized(BendWidth, BendHeight).Add(bend);
    }

    /// <summary>
    /// The picture points down, so the up arrow is the same icon turned by 180 degrees.
    /// </summary>
    static Node Arrow() => Icon("down", MediumIcon).Node;

    /// <summary>
    /// The band fills its whole bend, so it must let the pointer through to what lies behind it.
    /// </summary>
    static SplineImage Band(Color color, float halfWidth) =>
        On(new SplineImage { Color = color, width = halfWidth, segments = 48, BlocksPointer = false }).Fill();
}
