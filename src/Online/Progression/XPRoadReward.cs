using Ringfall.Online.Economy;

namespace Ringfall.Online.Progression;

/// <summary>One tier of the trophy road.</summary>
public sealed record XPRoadReward(int tier, int points_required, List<RewardDefinition> rewards);
