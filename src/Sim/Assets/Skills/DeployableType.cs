namespace Ringfall.Sim.Assets.Skills;

/// <summary>The kinds of deployable.</summary>
public enum DeployableType
{
    None = 0,
    Turret = 1,
    Shield = 2,
    Static = 3,
    StickyTrap = 4,
}
