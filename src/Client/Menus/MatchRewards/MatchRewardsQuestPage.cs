/*
 * Fills a fixed set of rows from the active quests, sorted by the share done; spare rows are
 * hidden, and quests beyond the last row are left out.
 */
namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>The third page of the results: the active quests, the least advanced first.</summary>
public sealed class MatchRewardsQuestPage : Component
{
    public required IReadOnlyList<MatchRewardsQuestProgressBar> questItems;

    public void Init()
    {
        // The cast keeps the division from being cut to a whole number: 3 of 10 (0.3) comes before
        // 1 of 2 (0.5).
        var quests = QuestHelper.Instance.GetActiveQuests().Select(Describe)
            .OrderBy(quest => (float)quest.Current / quest.Required).ToList();
        foreach (var (index, row) in questItems.Index())
        {
            row.Node.Active = index < quests.Count;
            if (row.Node.Active)
                row.Init(quests[index].Text, quests[index].Required, quests[index].Current);
        }
    }

    static (string Text, int Required, int Current) Describe(string id)
    {
        var quests = QuestHelper.Instance;
        var required = (int?)quests.GetQuestDefinition(id)?.overrideRequiredProgressUI ?? quests.GetRequiredProgress(id);
        // Progress is capped, so 12 of a required 10 reads 10/10.
        return (quests.GetQuestDescription(id), required, Math.Min(required, quests.GetQuestProgress(id)));
    }
}
