/*
 * Picks one active quest and shows its description and progress under the current day. It picks
 * anew on enabling, when quest data changes and when the menu returns to the play state.
 */
namespace Ringfall.Client.Backend.Widgets;

/// <summary>The play screen's teaser: the quest that is nearest to being finished.</summary>
public sealed class QuestNotificationHelper : Component
{
    public const float BarWidth = 500;

    public required Label DayText;
    public required Label DescriptionText;
    public required Label ProgressText;
    public required Widget ProgressRect;

    public void RefreshProfile()
    {
        var quests = QuestHelper.Instance;
        DayText.Text = $"{Terms.Translate("DAY")} {quests.GetCurrentSet()}";
        // With no active quests only the day is updated, and the last quest's texts stay.
        if (quests.GetActiveQuests() is not { Count: > 0 } active)
            return;

        // Finished quests are left out, so one at 0.8 wins over one at 0.3 even beside a finished
        // one. If all are finished, MaxBy gives null and a random active quest is shown instead.
        var shown = active.Except(quests.GetFinishedQuests()).MaxBy(id => quests.GetQuestProgress01(id)) ?? active.GetRandomItem();
        DescriptionText.Text = quests.GetQuestDescription(shown);
        UpdateProgress(quests.GetQuestProgress(shown), quests.GetRequiredProgress(shown));
    }

    public void UpdateProgress(int current, int max) => ProgressRect.ShowCount(ProgressText, current, max, BarWidth);

    protected override void OnEnable()
    {
        RefreshProfile();
        QuestHelper.OnQuestDataUpdate += RefreshProfile;
        MenuStateManager.OnStateChanged += OnMenuStateChanged;
    }

    protected override void OnDisable()
    {
        QuestHelper.OnQuestDataUpdate -= RefreshProfile;
        MenuStateManager.OnStateChanged -= OnMenuStateChanged;
    }

    void OnMenuStateChanged(string state)
    {
        if (state == MenuStates.Play)
            RefreshProfile();
    }
}
