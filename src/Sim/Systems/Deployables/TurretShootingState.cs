/*
 * Checks on every tick that the target still stands, is in range and is visible, and otherwise
 * returns to Idle. While it holds, the turret turns towards it, counts down shootTimer and fires
 * once the timer is out and the aim lies within ShootAngle.
 */
namespace Ringfall.Sim.Systems.Deployables;

/// <summary>A turret with a target tracks it, and fires whenever it points near enough.</summary>
sealed class TurretShootingState : IStateBehaviour<TurretBehaviourState>
{
    public TurretBehaviourState State => TurretBehaviourState.Shooting;

    public TurretBehaviourState Update(Frame f, EntityHandle entity)
    {
        ref var turret = ref f.Get<DeployableTurret>(entity);
        ref var weapon = ref f.Get<WeaponController>(entity);
        if (!CheckTarget(f, entity, turret.Target, weapon.Range))
            return TurretBehaviourState.Idle;

        var barrel = TurretStateMachine.BarrelOf(f, entity);
        var toTarget = f.AimPointOf(turret.Target) - barrel;
        TurretStateMachine.TurnTowards(f, ref turret, toTarget);
        // A FireRateMultiplier of 2 halves the wait. The timer runs on while the turret is still
        // turning, so it can fire as soon as it is lined up.
        if (weapon.shootTimer > 0)
            weapon.shootTimer -= f.DeltaTime * weapon.FireRateMultiplier;

        if (weapon.shootTimer <= 0 && FixedVector3.Angle(turret.AimDirection, toTarget) <= turret.ShootAngle)
        {
            // A turret never runs dry.
            weapon.CurrentMagazine = 1;
            f.Signals.ShotFired(entity, f.Get<Deployable>(entity).Owner, turret.AimDirection, barrel, WeaponSlot.PRIMARY);
        }

        return State;
    }

    public void Exit(Frame f, EntityHandle entity)
    {
        // A timer below zero lets the turret fire at its next target without waiting.
        f.Get<WeaponController>(entity).shootTimer = -1;
        f.Get<DeployableTurret>(entity).Target = EntityHandle.None;
    }

    static bool CheckTarget(Frame f, EntityHandle turret, EntityHandle target, Fixed range) =>
        f.IsStandingPlayer(target) && FixedVector3.Distance(f.PositionOf(turret), f.PositionOf(target)) <= range &&
        TurretStateMachine.CheckTargetVisibility(f, turret, target);
}
