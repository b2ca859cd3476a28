/*
 * Searches for a target every TargetSearhDelay seconds and turns the aim towards the transform's
 * forward in between. A find is stored in the turret's Target before Shooting is returned, because
 * the shooting state reads it from there.
 */
namespace Ringfall.Sim.Systems.Deployables;

/// <summary>A turret without a target turns back to the front, and now and then looks for the nearest enemy.</summary>
sealed class TurretIdleState : IStateBehaviour<TurretBehaviourState>
{
    public TurretBehaviourState State => TurretBehaviourState.Idle;

    public TurretBehaviourState Update(Frame f, EntityHandle entity)
    {
        ref var turret = ref f.Get<DeployableTurret>(entity);
        if (f.SecondsSince(turret.LastSearchFrame) >= turret.TargetSearhDelay)
        {
            turret.LastSearchFrame = f.Number;
            turret.Target = FindNearestEnemy(f, entity);
            // Leaves without turning, so the aim stays where it was for the shooting state to take
            // over.
            if (!turret.Target.IsNone)
                return TurretBehaviourState.Shooting;
        }

        TurretStateMachine.TurnTowards(f, ref turret, f.Get<Transform3D>(entity).Forward);
        return State;
    }

    static EntityHandle FindNearestEnemy(Frame f, EntityHandle turret)
    {
        var position = f.PositionOf(turret);
        var (nearest, best) = (EntityHandle.None, Fixed.MaxValue);
        using var hits = f.EntitiesAround(position, f.Get<WeaponController>(turret).Range);
        foreach (var hit in hits)
        {
            var distance = FixedVector3.Distance(position, f.PositionOf(hit.Entity));
            // The distance is compared first, which spares the visibility checks for anyone
            // farther than the best so far. At equal distance the earlier hit stays.
            if (distance < best && IsValidTarget(f, turret, hit.Entity))
                (nearest, best) = (hit.Entity, distance);
        }

        return nearest;
    }

    /// <summary>
    /// A parachuting player is spared only while he is also invincible.
    /// </summary>
    static bool IsValidTarget(Frame f, EntityHandle turret, EntityHandle entity) =>
        f.IsStandingPlayer(entity) && f.Has<Target>(entity) && f.TeamOf(entity) != f.TeamOf(turret) &&
        !(f.Get<PlayerComponent>(entity).IsParachuting && f.Get<HealthController>(entity).Invincibility) &&
        !EasyBots.IsEasyOn(f, turret, entity) &&
        TurretStateMachine.CheckTargetVisibility(f, turret, entity);
}
