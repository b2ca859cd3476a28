namespace Ringfall.Online.Progression;

/// <summary>A player's current set of quests and the sets before it.</summary>
public sealed class UserQuestData
{
    public int CurrentSet { get; init; }
    public OrderedDictionary<string, UserActiveQuestData> ActiveQuests { get; init; } = [];
    public DateTime NextAllowedUpdate { get; set; } = DateTime.UnixEpoch;
    public List<UserQuestData> PreviousSets { get; init; } = [];

    public List<string> GetFinishedQuests(UserQuestData? other = null) => Where(other, quest => quest.IsFinished());

    public List<string> GetClaimedQuests(UserQuestData? other = null) => Where(other, quest => quest.IsClaimed);

    List<string> Where(UserQuestData? other, Func<UserActiveQuestData, bool> matches) =>
        [.. (other ?? this).ActiveQuests.Where(quest => matches(quest.Value)).Select(quest => quest.Key)];
}
