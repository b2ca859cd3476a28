/*
 * Takes a player from zero health to a removed body. Death switches off the motor and starts a
 * loot timer, the loot drops once the body has rested, and only an eliminated player whose loot is
 * out is destroyed. PlayerSystem calls these stages at separate points of its tick, and they share
 * their progress through the flags and timers of PlayerComponent. A respawn or a living team-mate
 * in duo holds back the elimination, and so the removal.
 */
namespace Ringfall.Sim.Systems.Players;

/// <summary>A player's death, the corpse's loot, and the elimination when no way back is left.</summary>
static class PlayerDeath
{
    static readonly Fixed KnockBack = 13;
    static readonly Fixed CorpseDrag = Fixed.FromRaw(21845);
    static readonly Fixed RestingSpeed = 1;
    static readonly Fixed RestBeforeLoot = Fixed.Half;
    static readonly Fixed DespawnDelay = 5;

    public static void DieWithoutHealth(Frame f, Character character)
    {
        ref var health = ref character.Health;
        // The check for being alive makes a death happen once, though health stays at zero in
        // later ticks.
        if (health.Health > Fixed.Zero || !character.Player.IsAlive)
            return;

        // Ending the glide first gives the body normal gravity again and takes off the glide's
        // invincibility.
        Glider.End(f, character);
        var killerUserId = CreditKiller(f, health.LastDamageDealer);

        f.Global.DeathIndex++;
        character.Player.IsAlive = false;
        character.Player.LootSpawnTimer = RestBeforeLoot;
        ReviveSystem.Abandon(f, ref character.Revive);
        f.Remove<CrownComponent>(character.Entity);

        character.Motor.IsActive = false;
        character.Motor.TotalDragMultiplier = CorpseDrag;
        KinematicMotorSystem.ApplyDeathImpact(health.LastDamageDir, KnockBack, f, ref character.Motor);
        // Others can walk through the body; RespawnFlight makes the player solid again when he
        // returns.
        PlayerSpawning.SetSolid(f, character.Entity, false);

        f.Events.PlayerDie(health.LastDamageDealer, character.Entity, health.LastDamageSource, killerUserId, UserIdOf(f, character.Player));
    }

    public static void EliminateWhenOut(Frame f, Character character)
    {
        ref var player = ref character.Player;
        var hasLivingTeam = f.GameMode == GameMode.ROYALE_DUO && player.TeamPlayersAlive > 0;
        // Tested again in each tick, so a player who waited on his team is eliminated after the
        // last team-mate falls.
        if (!player.IsAlive && !player.IsFullyEliminated && !WillRespawn(f, player) && !hasLivingTeam)
            Standings.EliminateUnlessLast(f, character.Entity, ref player);
    }

    public static bool WillRespawn(Frame f, in PlayerComponent player) => player.RespawnCount > 0 && f.Global.RespawnEnabled;

    public static void UpdateCorpse(Frame f, Character character)
    {
        ref var player = ref character.Player;
        // The timer pauses while the body moves and does not start over: 0.3 s of rest, a push and
        // another 0.2 s of rest drop the loot. At zero or below this test fails, so it drops once
        // per death.
        if (!player.IsAlive && player.LootSpawnTimer > Fixed.Zero && character.Motor.Velocity.Magnitude < RestingSpeed)
        {
            player.LootSpawnTimer -= f.DeltaTime;
            if (player.LootSpawnTimer <= Fixed.Zero)
                DropLoot(f, character);
        }

        if (!player.IsFullyEliminated || !player.LootSpawned)
            return;

        player.DespawnTimer += f.DeltaTime;
        if (player.DespawnTimer > DespawnDelay)
            f.Destroy(character.Entity);
    }

    /// <summary>Returns the killer's user id, which is empty when no player is to blame.</summary>
    static string? CreditKiller(Frame f, EntityHandle entity)
    {
        if (!f.Has<PlayerComponent>(entity))
            return "";

        ref var killer = ref f.Get<PlayerComponent>(entity);
        killer.KillCount++;
        // Kills by bots raise their own count but not the global one.
        if (!killer.IsBot)
            f.Global.PlayerKills++;

        return killer.Player >= 0 ? UserIdOf(f, killer) : "";
    }

    static string? UserIdOf(Frame f, in PlayerComponent player) => f.GetRunTimePlayer(player.Player)?.UserID;

    static void DropLoot(Frame f, Character character)
    {
        f.Signals.PlayerKillLoot(character.Entity, character.Health.LastDamageDealer);
        character.Player.LootSpawned = true;
        f.Events.DespawnRagdoll(character.Entity);
    }
}
