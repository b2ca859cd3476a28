namespace Ringfall.Online.Progression;

/// <summary>A player's current set of quests and the sets before it.</summary>
public sealed record UserQuestData
{
    public int CurrentSet { get; init; }
    public OrderedDictionary<string, UserActiveQuestData> ActiveQuests { get; init; } = [];
    public DateTime NextAllowedUpdate { get; set; } = DateTime.UnixEpoch;
    public List<UserQuestData> PreviousSets { get; init; } = [];

    public List<string> GetFinishedQuests(UserQuestData? other = null) => Where(other, quest => quest.IsFinished());

    public List<string> GetClaimedQuests(UserQuestData? other = null) => Where(other, quest => quest.IsClaimed);

    /// <summary>A copy in which each quest is as far along as in <paramref name="other"/>, if that has it too.</summary>
    public UserQuestData WithProgressOf(UserQuestData other)
    {
        OrderedDictionary<string, UserActiveQuestData> quests = [];
        foreach (var (id, quest) in ActiveQuests)
        {
            var counted = other.CurrentSet == CurrentSet ? other.ActiveQuests.GetValueOrDefault(id) : null;
            quests[id] = quest with { Progress = Math.Max(quest.Progress, counted?.Progress ?? 0) };
        }

        return this with { ActiveQuests = quests };
    }

    List<string> Where(UserQuestData? other, Func<UserActiveQuestData, bool> matches) =>
        [.. (other ?? this).ActiveQuests.Where(quest => matches(quest.Value)).Select(quest => quest.Key)];
}
