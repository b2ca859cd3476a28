using Ringfall.Online.Economy;

namespace Ringfall.Online.Progression;

/// <summary>How quest sets are dealt and paid for.</summary>
public sealed class QuestConfig
{
    /// <summary>The read-only user-data key of the player's <see cref="UserQuestData"/>.</summary>
    public string? questConfigID { get; init; }

    public int questPerSet { get; init; } = 4;
    public int questHistoryCount { get; init; } = 3;
    public int waitTimePerSetSeconds { get; init; } = 300;
    public List<ItemPrice>? rerollCost { get; init; }

    /// <summary>Built by the client from the catalog.</summary>
    public Dictionary<string, QuestDefinition>? definitions { get; set; }
}
