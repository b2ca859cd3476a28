namespace Ringfall.Sim.Systems.Players;

/// <summary>Carries a respawned or revived player up to a random point over the safe zone's land, for a new glide.</summary>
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
        BotPathFindSystem.Forget(f, character.Entity);
        f.Events.ReviveComplete(reviver, character.Entity, character.Transform.Position);
    }

    public static void Update(Frame f, Character character)
    {
        ref var player = ref character.Player;
        if (!player.Spawning || !player.IsAlive)
            return;

        ref var position = ref character.Transform.Position;
        position = FixedVector3.Lerp(position, player.TargetSpawn, Approach(f, player.RespawnTimer));
        player.RespawnTimer -= f.DeltaTime;
        if (player.RespawnTimer < Fixed.Zero)
            Finish(f, character);
    }

    /// <summary>
    /// The share of the way left that this tick covers. The flight slows as it nears its goal, and in its last half second it keeps
    /// an even pace that arrives as the time runs out: slowing all the way, it stopped some 8% short, and the glide from there came
    /// down at sea or outside the ring whenever the body had lain far away.
    /// </summary>
    static Fixed Approach(Frame f, Fixed timeLeft) =>
        FixedMath.Max(f.DeltaTime * ApproachRate, timeLeft > f.DeltaTime ? f.DeltaTime / timeLeft : Fixed.One);

    static FixedVector3 DrawDestination(Frame f, FixedVector3 start)
    {
        var height = FixedMath.Clamp(start.Y + f.RNG.NextFixed(-ClimbSpread, ClimbSpread) + Climb, Fixed.Zero, PlayerSpawning.MaxHeight);
        if (!RingSystem.TryGetRing(f, out var ring, out var center))
            return start with { Y = height };

        return DrawGround(f, ring, center) with { Y = height };
    }

    /// <summary>
    /// A point of open ground in the safe zone. A point drawn anywhere within the ring's radius would often lie out at sea, as the ring
    /// starts wider than the island, and the player would come down in the water and lose health swimming back. The bots' navigation
    /// points cover the island's open ground evenly, so a draw among those inside the zone is as fair as a draw over its land.
    /// </summary>
    static FixedVector3 DrawGround(Frame f, in RingController ring, in Transform3D center)
    {
        var ground = f.MapConfig.BotNavigationPoints;
        var inside = 0;
        foreach (var point in ground)
            inside += RingSystem.IsInSafeZone(f, point, ring, center) ? 1 : 0;

        if (inside == 0)
            return NearestTo(ground, center.Position) ?? DrawWithin(f, ring, center);

        var pick = f.RNG.NextInt(0, inside);
        foreach (var point in ground)
        {
            if (RingSystem.IsInSafeZone(f, point, ring, center) && pick-- == 0)
                return point;
        }

        throw new InvalidOperationException("The safe zone's ground changed while a point of it was drawn.");
    }

    /// <summary>Once the zone is too small to hold a navigation point, the one nearest its centre is the closest land to safety.</summary>
    static FixedVector3? NearestTo(List<FixedVector3> ground, FixedVector3 target)
    {
        FixedVector3? nearest = null;
        var best = Fixed.MaxValue;
        foreach (var point in ground)
        {
            var distance = (point - target).XZ.SqrMagnitude;
            if (distance < best)
                (nearest, best) = (point, distance);
        }

        return nearest;
    }

    /// <summary>A map without navigation points knows nowhere better than anywhere within the ring.</summary>
    static FixedVector3 DrawWithin(Frame f, in RingController ring, in Transform3D center)
    {
        var direction = Directions.Facing(f.RNG.NextInt(0, 360));
        return center.Position + direction * f.RNG.NextFixed(Fixed.Zero, ring.Radius);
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
        f.Log.Error("RESPAWN PLAYER BACK TO GAME");
    }
}
