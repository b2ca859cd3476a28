namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>One granted item, to be shown on a card.</summary>
/// <param name="duplicateCount">The tokens paid for an item that was owned already; 0 for a new one.</param>
public sealed record LootboxReward(string contentType, string itemID, int count, int duplicateCount = 0);
