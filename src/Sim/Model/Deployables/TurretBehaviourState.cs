namespace Ringfall.Sim.Model.Deployables;

/// <summary>What a turret is doing.</summary>
public enum TurretBehaviourState
{
    None = 0,
    Idle = 1,
    Shooting = 2,
}
