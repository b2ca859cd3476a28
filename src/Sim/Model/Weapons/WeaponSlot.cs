namespace Ringfall.Sim.Model.Weapons;

/// <summary>Tells a gun from the weapon of a skill.</summary>
public enum WeaponSlot
{
    PRIMARY = 0,
    ACCESSORY = 1,
}
