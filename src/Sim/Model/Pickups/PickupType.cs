namespace Ringfall.Sim.Model.Pickups;

/// <summary>The kinds of pickup.</summary>
public enum PickupType
{
    WEAPON = 0,
    AMMO = 1,
    ARMOR = 2,
    HELMET = 3,
    INVENTORY = 4,
    LOOTBOX = 5,
    SKILL = 6,
}
