namespace Ringfall.Sim.Systems.Players;

/// <summary>Carries a respawned or revived player up to a random point over the safe zone, for a new glide.</summary>
static class RespawnFlight
{
    const int ApproachRate = 2;

    static readonly Fixed RespawnDelay = 2;
    static readonly Fixed Duration = Fixed.FromRaw(78643);
    static readonly Fixed Climb = 50;
    static readonly Fixed ClimbSpread = 2;

    public static void StartWhenDue(Frame f, Character character)
    {
        ref var player = ref character.Player;
        if (player.IsAlive || player.IsGhost || !player.LootSpawned || player.RespawnCount <= 0 || !f.Global.RespawnEnabled)
            return;

        player.GhostSpawnTimer += f.DeltaTime;
        if (player.GhostSpawnTimer < RespawnDelay)
            return;

        player.GhostSpawnTimer = Fixed.Zero;
        player.RespawnCount--;
        Start(f, character, reviver: character.Entity, character.Health.MaxHealth);
    }

    public static void Start(Frame f, Character character, EntityHandle reviver, Fixed health)
    {
        character.Health.Health = health;
        character.Health.ApplyItem = ItemType.NONE;
        character.Health.ApplyTimer = Fixed.Zero;
        character.Player.IsAlive = true;
        character.Player.Spawning = true;
        character.Player.RespawnTimer = Duration;
        character.Player.TargetSpawn = DrawDestination(f, character.Transform.Position);
        f.Events.ReviveComplete(reviver, character.Entity, character.Transform.Position);
    }

    public static void Update(Frame f, Character character)
    {
        ref var player = ref character.Player;
        if (!player.Spawning || !player.IsAlive)
            return;

        player.RespawnTimer -= f.DeltaTime;
        character.Transform.Position = FixedVector3.Lerp(character.Transform.Position, player.TargetSpawn, f.DeltaTime * ApproachRate);
        if (player.RespawnTimer < Fixed.Zero)
            Finish(f, character);
    }

    static FixedVector3 DrawDestination(Frame f, FixedVector3 start)
    {
        var height = FixedMath.Clamp(start.Y + f.RNG.NextFixed(-ClimbSpread, ClimbSpread) + Climb, Fixed.Zero, PlayerSpawning.MaxHeight);
        if (!RingSystem.TryGetRing(f, out var ring, out var center))
            return start with { Y = height };

        var direction = Directions.Facing(f.RNG.NextInt(0, 360));
        return (center.Position + direction * f.RNG.NextFixed(Fixed.Zero, ring.Radius)) with { Y = height };
    }

    static void Finish(Frame f, Character character)
    {
        ref var player = ref character.Player;
        player.Spawning = false;
        player.LootSpawned = false;
        player.IsSwimming = false;
        player.DespawnTimer = Fixed.Zero;

        ref var motor = ref character.Motor;
        motor.IsActive = true;
        motor.Velocity = FixedVector3.Zero;
        motor.MoveSpeedMultiplier = player.PerkMoveSpeedMultiplier;
        motor.GroundedFrames = 0;

        GhostSystem.SetGhost(f, character.Entity, false);
        Glider.Begin(f, character);
        PlayerSpawning.SetSolid(f, character.Entity, true);
        PlayerSpawning.ResetBrain(f, character.Entity, BotState.FIND_LOOT);
        if (f.Has<Target>(character.Entity))
            f.Get<Target>(character.Entity).Enabled = true;

        f.Events.PlayerRespawn(character.Entity);
        f.Log.Info("RESPAWN PLAYER BACK TO GAME");
    }
}
