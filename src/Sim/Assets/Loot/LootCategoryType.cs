namespace Ringfall.Sim.Assets.Loot;

/// <summary>What a category of a loot table holds.</summary>
public enum LootCategoryType
{
    WEAPON = 0,
    ARMOR = 1,
    INVENTORY = 2,
    LOOTBOX = 3,
    EMPTY = 4,
    CURRENCY = 5,
    HEALTH = 6,
    SKILL = 7,
}
