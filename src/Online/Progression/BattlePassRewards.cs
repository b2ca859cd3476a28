using Ringfall.Online.Economy;

namespace Ringfall.Online.Progression;

/// <summary>One tier of a season's pass.</summary>
public sealed record BattlePassRewards(
    int tier, int points_required, int upgrade_price, List<RewardDefinition> free_rewards, List<RewardDefinition> premium_rewards)
{
    /// <summary>The display property by which a season's item names its table in the title data.</summary>
    public const string TableProperty = "title_data_rewards_key";
}
