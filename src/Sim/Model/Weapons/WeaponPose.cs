namespace Ringfall.Sim.Model.Weapons;

/// <summary>Whether the weapon is drawn.</summary>
public enum WeaponPose
{
    EQUIPPED = 0,
    HOLSTERED = 1,
}
