using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Backend;

/// <summary>The pieces of the play screen that show the player's progress. The screen places them and says where they lead.</summary>
public static class ProgressionWidgets
{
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
