namespace Ringfall.Client.Backend.Economy;

/// <summary>What a reward is, which decides how it is shown.</summary>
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
