namespace Ringfall.Sim.Systems.Players;

/// <summary>In duo, lets a dead player without respawns walk on as a ghost for as long as a team-mate lives.</summary>
public sealed class GhostSystem : FilteredSystem<PlayerComponent, HealthController, KinematicMotorComponent>
{
    static readonly Fixed GhostDelay = 2;
    static readonly Fixed Lightness = Fixed.Of(0.75m);
    /// <summary>How far a living player's body reaches from his middle, what a shot must come within to strike him.</summary>
    internal static readonly Fixed BodyRadius = Fixed.FromRaw(42575);

    /// <summary>A ghost's trigger is wide, since touching it is what offers the revive.</summary>
    static readonly Fixed ReviveReach = Fixed.FromRaw(163750);

    internal static void SetGhost(Frame f, EntityHandle entity, bool isGhost)
    {
        f.Get<PlayerComponent>(entity).IsGhost = isGhost;
        f.Get<KinematicMotorComponent>(entity).SkipTriggers = isGhost;

        ref var collider = ref f.Get<Collider3D>(entity);
        collider.Layer = isGhost ? Layers.Ghosts : Layers.Characters;
        foreach (ref var shape in collider.Shapes)
        {
            if (shape.Kind == ShapeKind.Sphere)
                shape = Shape.Sphere(isGhost ? ReviveReach : BodyRadius).At(shape.Center);
        }
    }

    protected override void Update(
        Frame f, EntityHandle entity, ref PlayerComponent player, ref HealthController health, ref KinematicMotorComponent motor)
    {
        if (player.IsAlive || f.GameMode != GameMode.ROYALE_DUO)
            return;

        if (health.DamageOverTime > Fixed.Zero)
            HealthSystem.CurePoison(ref health);

        if (player.IsGhost || player.RespawnCount > 0 || !player.LootSpawned || player.TeamPlayersAlive <= 0)
            return;

        player.GhostSpawnTimer += f.DeltaTime;
        if (player.GhostSpawnTimer < GhostDelay)
            return;

        player.GhostSpawnTimer = Fixed.Zero;
        motor.IsActive = true;
        motor.TotalDragMultiplier = Lightness;
        motor.GravityMultiplier = Lightness;
        SetGhost(f, entity, true);
        if (f.Has<WeaponController>(entity))
            f.Get<WeaponController>(entity).Target = EntityHandle.None;

        f.Events.GhostSpawned(entity);
    }
}
