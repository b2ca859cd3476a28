/*
 * Builds the quest menu around a QuestsViewController that holds two alternative bodies, Content
 * and Timer. Both go on the page, with Timer inactive at first, so that changing over only means
 * switching nodes. The rows and day headers laid out in Content are the same objects that the
 * controller gets in its arrays.
 */
using Ringfall.Client.Menus.Quests;
using Ringfall.Content.Screens.Backend;
using Ringfall.Content.Screens.Play;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Progression;

/// <summary>A week of days over the day's four quests, which give way to a countdown once they are claimed.</summary>
public static class QuestsScreen
{
    const int Days = 7;
    const int Rows = 4;
    const float Width = 1600;
    const float RowHeight = 156;

    public static MenuState Build()
    {
        // Spreading into an array runs Quest once for each row. A lazy sequence would build new
        // rows whenever it was enumerated, and the controller's rows would not be those on screen.
        QuestUIItem[] rows = [.. Enumerable.Range(0, Rows).Select(_ => Quest())];
        QuestSetHeaderHelper[] days = [.. Enumerable.Range(0, Days).Select(_ => QuestWidgets.DayHeader().Growing())];
        var quests = new QuestsViewController
        {
            Content = Column(Row(days).Gap(SmallGap).FillWidth(), Column(rows).Gap(Gap - TinyGap).FillWidth()).Gap(Margin).Wide(Width),
            Timer = QuestWidgets.Timer().Inactive(),
            questItems = rows,
            dayHeaderItems = days,
            premiumOffer = RowButton(Palette.Epic, Icon("pass", MediumIcon), Title("PASS_PREMIUM_TITLE")).Node,
            floatingErrorText = Heading().Tinted(Palette.Coral).Inactive(),
        };

        var premium = RowButton(Palette.Epic, Icon("pass", 72), Title("QUESTS_SKIP_WAIT")).Tall(LargeIcon).Does(quests.OnBattlePassButton);
        quests.Timer.DescriptionText.Localized("QUESTS_ALL_DONE");
        quests.Timer.Padded(2 * Margin).With(Note("QUESTS_PREMIUM_NOTE").OnDark(), premium);
        return Page(MenuStates.Quests, "PLAY_QUESTS", quests.Content, quests.Timer)
            .With(TopBar.Wallet(quests.premiumOffer.Does(quests.OnBattlePassButton)), quests.floatingErrorText, quests);
    }

    static QuestUIItem Quest()
    {
        var row = QuestWidgets.QuestRow().Tall(RowHeight).FillWidth().Named("Quest");
        row.descriptionText.Growing();
        // The whole row is the button, and a tap finishes the quest of that same row.
        return row.With(new AnimatedButton()).Does(row.FinishButton);
    }
}
