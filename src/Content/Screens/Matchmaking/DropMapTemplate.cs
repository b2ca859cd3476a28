using Ringfall.Client.Match.Controls;
using Ringfall.Content.World;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Matchmaking;

/// <summary>The drop-point map: the island's picture in a cream frame, and the heads and pins that go on it.</summary>
static class DropMapTemplate
{
    const float HeadSize = 58;

    /// <summary>Rounder than any ring on the map can be wide, so that the plate is a disc.</summary>
    const float Round = 10_000;

    /// <summary>Farther than the picture's diagonal, so that the shade covers all of the island beyond the ring.</summary>
    const float ShadeWidth = 1600;

    /// <summary>Thick enough to read as an edge at the smallest window, in sun over an ink line.</summary>
    const float RimWidth = 9;
    const float RimInset = 2.5f;

    static readonly Color OutOfReach = Palette.Ink.WithAlpha(0.5f);
    static readonly Vector2 PictureSize = new(1140, 760);

    public static Widget Chart(out MatchmakingMap map)
    {
        var course = Course(Palette.Sun);
        var teammateCourse = Course(Palette.Lagoon);
        map = new MatchmakingMap
        {
            mapImage = Picture(sprite: null).Sized(PictureSize.X, PictureSize.Y),
            centerRef = Box(),
            indicatorsRoot = Layer().Untouchable(),
            friendlyIndicatorsRoot = Layer().Untouchable(),
            indicatorPrefab = Head,
            selectionButton = HitArea().Named("DropMap").Node.Add(new UIButton()),
            course = new MapCourse(course.Pin, course.Line),
            teammateCourse = new MapCourse(teammateCourse.Pin, teammateCourse.Line),
            botBehavior = new MapBotBehavior { botEmoteChance = 55, botEmoteTimer = 1.2f, botMoveChance = 70, botMoveTimer = 0.9f },
            moveSpeed = 150,
            reachArea = ReachArea(),
            hint = Lead(MatchmakingMap.HintTerm),
        };

        map.mapImage.With(
            Frame(Palette.Ink, cut: 0, Outline).Fill(-Outline),
            map.centerRef,
            map.selectionButton,
            Solid(Palette.White).Fill().Untouchable().With(new Mask { UsesGraphic = true, ShowsGraphic = false }, map.reachArea),
            map.indicatorsRoot,
            teammateCourse.Line,
            course.Line,
            teammateCourse.Pin,
            course.Pin,
            map.friendlyIndicatorsRoot,
            map);
        return Framed(map.mapImage, map.hint);
    }

    /// <summary>A map from above, stretched as the drop-point map expects.</summary>
    public static Sprite PictureOf(MapSettings map)
    {
        var projection = new MapProjection(PictureSize, PictureSize / 2, new Vector2(map.Map.WorldSize));
        var picture = MapPicture.Of(SimulationAssets.Data.LayoutOf(map.Map.Name));
        return Sprite.FromTexture(
            picture.Projected((int)PictureSize.X, (int)PictureSize.Y, uv => projection.GetMapWorldFPVector2(uv * PictureSize).ToVector2()));
    }

    public static Widget Framed(SceneObject picture, Label? hint = null) =>
        Panel(picture, Row(Icon("mouseL", SmallIcon), hint ?? Lead(MatchmakingMap.HintTerm)).Gap(SmallGap))
            .Gap(SmallGap + TinyGap).Padded(new Edges(Gap, Gap, Gap, SmallGap));

    public static Widget Pin(Color color)
    {
        var animation = new LocationIndicatorHelper
        {
            circle = Circle(color, 52, thickness: 6).Node.Add(new UIItemHelper()),
            pin = Icon("ping", 60).Pivoted(Anchor.Bottom).Widget,
        };
        return Box(animation.circle, animation.pin, animation).Untouchable();
    }

    /// <summary>
    /// How far the glide still gets: the island beyond it in shade, and a sun rim on an ink line around the rest, over the island and
    /// under the heads. The picture's own shape clips it, since the chart hangs askew and a clip to the screen's axes would overhang.
    /// </summary>
    static Widget ReachArea() => Box(
            Ring(OutOfReach, ShadeWidth).Fill(-ShadeWidth),
            Ring(Palette.Ink, RimWidth).Fill(),
            Ring(Palette.Sun, RimWidth - 2 * RimInset).Fill(RimInset))
        .Untouchable().Inactive();

    static Plate Ring(Color color, float width) =>
        On(new Plate { Color = color, Radius = Round, Border = width, IsHollow = true, BlocksPointer = false });

    static (Widget Pin, Widget Line) Course(Color color) =>
        (Pin(color).Inactive(), Pill(color, border: 2.5f).Tall(11).ClickThrough().Widget.Inactive());

    static MatchmakingMapIndicator Head()
    {
        var emote = Icon(sprite: null, MediumIcon);
        var indicator = new MatchmakingMapIndicator
        {
            playerIcon = Icon(sprite: null, HeadSize * 0.86f),
            friendlyPlayerRoot = Box(Disc(Palette.Lagoon, HeadSize + SmallGap, border: 0), Icon(KitSprites.PortraitRing, HeadSize + Gap)),
            playerName = Body().Outlined().CenteredAt(Anchor.Bottom, 0, -Gap),
            emoteIcon = emote,
            emoteRoot = Bubble(emote).At(Anchor.Top, 0, TinyGap).Pivoted(Anchor.Bottom),
        };

        return Disc(Palette.Coral, HeadSize, border: 3)
            .With(indicator.friendlyPlayerRoot, indicator.playerIcon, indicator.playerName, indicator.emoteRoot).Node.Add(indicator);
    }

    static Widget Bubble(Image emote) =>
        Box(Disc(Palette.Cream, 18, border: 3).CenteredAt(Anchor.Bottom), Disc(Palette.Cream, 76).With(emote).At(Anchor.Top)).Sized(76, 88);
}
