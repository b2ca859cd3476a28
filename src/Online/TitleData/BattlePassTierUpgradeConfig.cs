using Ringfall.Online.Economy;

namespace Ringfall.Online.TitleData;

/// <summary>The price of skipping one tier of the pass.</summary>
public sealed record BattlePassTierUpgradeConfig(ItemPrice TierSkipPrice);
