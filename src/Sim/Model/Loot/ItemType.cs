namespace Ringfall.Sim.Model.Loot;

/// <summary>The items that heal, upgrade or go into the backpack.</summary>
public enum ItemType
{
    BANDAGE = 0,
    PLATE = 1,
    UPGRADE = 2,
    HEALTH_KIT = 3,
    BIG_REPAIR = 4,
    SNACK = 5,
    UPGRADE_UNCOMMON = 6,
    UPGRADE_RARE = 7,
    UPGRADE_EPIC = 8,
    UPGRADE_LEGENDARY = 9,
    UPGRADE_SUPER = 10,
    COIN = 11,
    NONE = 12,
}
