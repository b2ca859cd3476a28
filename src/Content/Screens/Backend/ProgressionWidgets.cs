using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Backend;

/// <summary>The pieces of the play screen that show the player's progress. The screen places them and says where they lead.</summary>
public static class ProgressionWidgets
{
    const float CardHeight = 96;

    public static KitButton PlayerCard()
    {
        var portrait = Portrait(CardHeight + Gap, out var face);
        var card = new PlayerInfoHelper
        {
            UsernameText = Title().Wide(250), WinsText = Body().OnDark(), TrophiesText = Body().OnDark(), PlayerIcon = face,
        };
        card.UsernameText.Alignment = Anchor.Left;
        var counts = Row(Icon("crown", 30), card.WinsText, Spacer(SmallGap), Icon("trophy", 30), card.TrophiesText).Gap(TinyGap);

        return Raised(Palette.Navy, Box(
            portrait.At(Anchor.Left, -Gap, -TinyGap / 2),
            Column(card.UsernameText, counts).Aligned(Anchor.Left).At(Anchor.Left, CardHeight + SmallGap, 0)))
            .Sized(390, CardHeight).Named("PlayerCard").With(card);
    }

    /// <param name="parts">More for its face, such as a badge.</param>
    public static KitButton TrophyRoadBar(params IEnumerable<SceneObject?> parts)
    {
        var bar = QuestWidgets.SpanningBar(Palette.Sun, out var fill).Sized(350, 30);
        return Raised(Palette.Navy, Box(
            Icon("trophy", CardHeight).At(Anchor.Left, -Gap, 0),
            Column(Section("TROPHY_ROAD_TITLE").Tinted(Palette.Sun), bar).Gap(TinyGap).Aligned(Anchor.Left).At(Anchor.Left, 76, 0),
            Icon("Icons/lootbox_elite_config", 84).At(Anchor.Right, -SmallGap, 0)))
            .Sized(530, CardHeight).Named("TrophyRoad")
            .With(new PlayViewTrophyRoadController { ProgressBarTransform = fill }).With(parts);
    }

    /// <summary>Goes on the corner of the quest button, and shows while a quest waits to be claimed.</summary>
    public static Widget QuestBadge()
    {
        var badge = Badge(out var count).OnCorner();
        return Layer(badge, new PlayViewQuestButton { NotificationRoot = badge, NotificationText = count }).Floating();
    }

    public static KitButton QuestTeaser()
    {
        var bar = QuestWidgets.Bar(QuestNotificationHelper.BarWidth, out var fill, out var count);
        var teaser = new QuestNotificationHelper
        {
            DayText = Body().Tinted(Palette.Sun), DescriptionText = Body().OnDark().Wide(400), ProgressText = count, ProgressRect = fill,
        };
        teaser.DescriptionText.Alignment = Anchor.Left;

        return Raised(Palette.Navy, Column(Row(teaser.DayText, teaser.DescriptionText).Gap(SmallGap), bar).Gap(TinyGap))
            .Sized(QuestNotificationHelper.BarWidth + (2 * Margin), 112).Named("QuestTeaser").With(teaser);
    }
}
