namespace Ringfall.Sim.Model.Deployables;

/// <summary>The aiming part of a turret.</summary>
[Component(hashSeed: 229)]
public partial struct DeployableTurret
{
    public int LastSearchFrame;
    public TurretBehaviourState State;
    public EntityHandle Target;

    /// <summary>It fires when it aims within this many degrees of its target.</summary>
    public Fixed ShootAngle;

    /// <summary>Seconds between searches for a target.</summary>
    public Fixed TargetSearhDelay;

    public Fixed TurnRate;
    public FixedVector3 AimDirection;
}
