namespace Ringfall.Sim.Systems.Deployables;

/// <summary>A turret's mind: it looks for an enemy, and shoots at the one it found for as long as it can.</summary>
public sealed class TurretStateMachine() : StateMachineBase<TurretBehaviourState>(new TurretIdleState(), new TurretShootingState())
{
    /// <summary>How far beyond its range a turret's rocket may still hurt: it bounces, and then its blast.</summary>
    const int StrayReach = 8;

    /// <summary>
    /// Whether no solid scenery lies between the turret's barrel and the target, as far as its weapon reaches, and every human that
    /// its shots might hurt would have the turret on his screen.
    /// </summary>
    public static bool CheckTargetVisibility(Frame f, EntityHandle turret, EntityHandle target)
    {
        var barrel = BarrelOf(f, turret);
        var range = WeaponOf(f, turret).tierSettings[0].Range;
        return !f.Physics.IsBlocked(barrel, FixedVector3.MoveTowards(barrel, f.AimPointOf(target), range)) &&
               PlayerView.Shows(f, target, f.PositionOf(turret), turret) &&
               PlayerView.IsSeenByHumansWithin(f, turret, range + StrayReach, f.Get<Deployable>(turret).TeamID);
    }

    internal static FixedVector3 BarrelOf(Frame f, EntityHandle turret) => f.PositionOf(turret) + WeaponOf(f, turret).barrelOffset;

    internal static void TurnTowards(Frame f, ref DeployableTurret turret, FixedVector3 direction)
    {
        if (turret.AimDirection.Normalized != direction.Normalized)
            turret.AimDirection = FixedVector3.MoveTowards(turret.AimDirection, direction, turret.TurnRate * f.DeltaTime).Normalized;
    }

    protected override void Initialize(Frame f, EntityHandle entity, TurretBehaviourState initialState)
    {
        ref var turret = ref f.Get<DeployableTurret>(entity);
        turret.State = initialState;
        turret.LastSearchFrame = 0;
        turret.AimDirection = f.Get<Transform3D>(entity).Forward;
    }

    protected override void OnStateTransition(Frame f, EntityHandle entity, TurretBehaviourState fromState, TurretBehaviourState toState) =>
        f.Get<DeployableTurret>(entity).State = toState;

    static WeaponDef WeaponOf(Frame f, EntityHandle turret) => f.GetAsset(f.Get<WeaponController>(turret).Weapon);
}
