using Ringfall.Online.Economy;

namespace Ringfall.Online.Progression;

/// <summary>The display properties of a quest's catalog item.</summary>
public sealed class QuestDefinition
{
    public int rarity { get; set; } = -1;
    public int trophiesRequired { get; init; }

    /// <summary>The goal at each difficulty.</summary>
    public List<int>? requiredProgresses { get; init; }

    public List<float>? rewardScalars { get; init; }

    /// <summary>Quests of one group are alike, so a set holds only one of them when it can.</summary>
    public int questGroup { get; init; }

    /// <summary>"event" names the analytics event; any other key is a meta entry and its value, or {"max": n}.</summary>
    public Dictionary<string, object?>? conditions { get; init; }

    /// <summary>The meta entry that is added to the progress; without one an event counts 1.</summary>
    public string? conditionValueParameter { get; init; }

    public int timeLimitSeconds { get; init; }
    public List<ItemPrice>? rewards { get; set; }
    public List<ItemPrice>? rerollCost { get; set; }
    public object? overrideRequiredProgressUI { get; init; }

    /// <summary>Further conditions, each drawn from its list when the quest is dealt.</summary>
    public Dictionary<string, List<object>> variations { get; init; } = [];
}
