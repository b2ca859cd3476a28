namespace Ringfall.Online.Economy;

/// <summary>One reward of a road or pass tier: a friendly id, a box, or a draw such as "RANDOM_SKIN_RARE".</summary>
public sealed record RewardDefinition(string item_id, int amount);
