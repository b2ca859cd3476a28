namespace Ringfall.Client.Backend.Widgets;

/// <summary>The badge that counts the quests waiting to be claimed.</summary>
public sealed class PlayViewQuestButton : Component
{
    public required Node NotificationRoot;
    public required Label NotificationText;

    public void Refresh()
    {
        var quests = QuestHelper.Instance.UserQuestData;
        var waiting = quests.GetFinishedQuests().Except(quests.GetClaimedQuests()).Count();
        NotificationRoot.Active = waiting > 0;
        NotificationText.Text = waiting.ToString();
    }

    // The quests' own event covers changes of inventory and read-only data, and also the upload that follows a match.
    protected override void OnEnable()
    {
        Refresh();
        QuestHelper.OnQuestDataUpdate += Refresh;
    }

    protected override void OnDisable() => QuestHelper.OnQuestDataUpdate -= Refresh;
}
