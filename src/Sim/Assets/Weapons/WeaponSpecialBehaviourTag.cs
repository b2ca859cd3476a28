namespace Ringfall.Sim.Assets.Weapons;

/// <summary>A weapon's special handling.</summary>
public enum WeaponSpecialBehaviourTag
{
    NONE = 0,
    SCOPE = 1,
}
