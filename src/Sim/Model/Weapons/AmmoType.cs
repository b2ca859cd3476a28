namespace Ringfall.Sim.Model.Weapons;

/// <summary>The kinds of ammunition.</summary>
public enum AmmoType
{
    LIGHT = 0,
    HEAVY = 1,
    SHOTGUN = 2,
    EXPLOSIVE = 3,
    SNIPER = 4,
    NONE = 5,
}
