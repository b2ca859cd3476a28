/*
 * Lays out quest, timer, day and league widgets on one sheet above the menu, fills them from the
 * game's own quests and leagues, and saves them as one picture. The sheet is then destroyed and
 * the reroll popup pictured in its place. Day and QuestRow each make one widget in a given state,
 * and Take arranges them.
 */
using Ringfall.Content.Kit;
using Ringfall.Content.Screens.Backend;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Tools.Shots;

/// <summary>The widgets that show a player's progress, and the leagues' badges.</summary>
public sealed class ProgressionShots : ShotSet
{
    const int AboveTheMenu = 100;

    public override string Name => "progression";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        // While QuestHelper.Current is null the comparison is false, so the wait goes on. It ends
        // with at least one quest in the list, which quests[0] below relies on.
        game.WaitUntil(() => QuestHelper.Current?.GetActiveQuests().Count > 0);

        var quests = QuestHelper.Instance.GetActiveQuests();
        var banner = QuestWidgets.CompletedBanner();
        var timer = QuestWidgets.Timer();
        // Without a league configuration the row of badges is just empty.
        var leagues = SharedTitleData.GetLeagueConfig()?.leagues.Select(league => Icon(league.icon, 110)) ?? [];
        var sheet = Scene.Add(UiKit.MenuCanvas(AboveTheMenu, UiKit.Backdrop(), Column(
            ProgressionWidgets.QuestTeaser(),
            Row(Column(banner, Row(Day(1), Day(2), Day(400)).Gap(Metrics.Gap)).Gap(Metrics.Gap), timer).Gap(Metrics.Gap),
            Column(quests.Skip(1).Select(QuestRow)).Gap(Metrics.TinyGap),
            Row(leagues)).Gap(Metrics.SmallGap).Fill()));

        banner.Require<GamePlayeQuestNotification>().ShowNotification(quests[0]);
        (timer.DescriptionText.Text, timer.TimerText.Text) = ("New quests in", "4m 20s");
        timer.UpdateProgress(0.3f);
        studio.SaveAfter(1, "widgets");

        sheet.Destroy();
        PopupManager.Instance.OpenPopup<RerollQuestPopupController>(
            RerollQuestPopupController.Address, popup => popup.Init(50, Currencies.Coins, null));
        studio.SaveAfter(1, "reroll");
    }

    static QuestSetHeaderHelper Day(int day)
    {
        var header = QuestWidgets.DayHeader();
        // Day 1 gets the active look, while 2 and 400 get the inactive one, the latter with three
        // digits to fit in.
        header.SetData(active: day == 1, day, null);
        return header;
    }

    /// <summary>Each row in a later state: under way, finished, claimed.</summary>
    static QuestUIItem QuestRow(string quest, int state)
    {
        // The state is the row's index, passed in by Select. The second quest thus becomes state
        // 0, under way at 3 of 8, the third state 1 and the fourth state 2, both at 8 of 8.
        var (row, colors) = (QuestWidgets.QuestRow(), QuestHelper.Instance.GetColorSet(state));
        row.descriptionText.Text = QuestHelper.Instance.GetQuestDescription(quest);
        row.difficultyText.Text = Terms.Translate(colors.nameLocalizationKey);
        (row.backgroundImage.Color, row.difficultyBackgroundImage.Color) = (colors.backgroundColor, colors.difficultyBackgroundColor);
        row.SetReward(state == 1 ? Currencies.Gems : Currencies.Coins, 150);
        row.UpdateProgress(state == 0 ? 3 : 8, 8);
        row.rerollButtonRoot.Active = state == 0;
        row.claimFinishedQuestIndicator.Active = state == 1;
        row.claimedQuestIndicator.Active = state == 2;
        return row;
    }
}
