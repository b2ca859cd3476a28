namespace Ringfall.Online.Economy;

/// <summary>How rare a cosmetic is. A catalog item names it in a tag.</summary>
public enum SkinRarity
{
    INVALID = -1,
    COMMON,
    UNCOMMON,
    RARE,
    EPIC,
    LEGENDARY,
}
