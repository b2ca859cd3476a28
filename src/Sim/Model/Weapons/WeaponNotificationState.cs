namespace Ringfall.Sim.Model.Weapons;

/// <summary>The notice shown beside the weapon.</summary>
public enum WeaponNotificationState
{
    NORMAL = 0,
    INVALID_AMMO = 1,
    MAX_CAPACITY = 2,
    UPGRADE = 3,
    LUCKY_DRAW = 4,
}
