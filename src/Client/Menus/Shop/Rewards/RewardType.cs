namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>Which content a reward's tile shows.</summary>
public enum RewardType
{
    NONE,
    SKIN,
    CURRENCY,
    GLIDER,
    EMOTE,
    LOOTBOX,
    ITEMS,
    UNLOCK,
}
