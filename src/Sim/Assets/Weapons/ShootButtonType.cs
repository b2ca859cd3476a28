namespace Ringfall.Sim.Assets.Weapons;

/// <summary>How a button fires a weapon or a skill.</summary>
public enum ShootButtonType
{
    PRESS = 0,
    RELEASE_TO_SHOOT = 1,
    BURST = 2,
}
