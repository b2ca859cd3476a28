namespace Ringfall.Sim.Model.Pickups;

/// <summary>Why a pickup cannot be collected.</summary>
public enum CantPickReason
{
    NONE = 0,
    NO_WEAPON = 1,
    INVALID_AMMO = 2,
    INVENTORY_FULL = 3,
}
