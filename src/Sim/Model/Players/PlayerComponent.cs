namespace Ringfall.Sim.Model.Players;

/// <summary>A player character, human or bot: its standing in the match and its timers. Times are in seconds.</summary>
[Component(hashSeed: 349)]
public partial struct PlayerComponent
{
    /// <summary>Dash charges that are ready: 0 or 1.</summary>
    public int DashCount;

    public int KillCount;

    /// <summary>Respawns left.</summary>
    public int RespawnCount;

    public int Score;

    /// <summary>The player's own number in solo.</summary>
    public int TeamID;

    /// <summary>Counted in duo only, and includes this player.</summary>
    public int TeamPlayersAlive;

    /// <summary>Knock-outs that a perk will still turn away: one with a lifesaver equipped, else none.</summary>
    public int PerkSavesLeft;

    public PlayerSlot Player;
    public Bool32 CanShoot;

    /// <summary>Dashing, which cuts all damage but the ring's to a third.</summary>
    public Bool32 HasDodge;

    public Bool32 InsideRing;
    public Bool32 IsAlive;
    public Bool32 IsBot;

    /// <summary>Out of the match for good.</summary>
    public Bool32 IsFullyEliminated;

    /// <summary>Dead, but walking about until a team-mate's revive.</summary>
    public Bool32 IsGhost;

    /// <summary>In grass or smoke.</summary>
    public Bool32 IsHiding;

    public Bool32 IsParachuting;
    public Bool32 IsShooting;
    public Bool32 IsSprinting;
    public Bool32 IsSwimming;

    /// <summary>The corpse has dropped its loot.</summary>
    public Bool32 LootSpawned;

    /// <summary>Being flown up to <see cref="TargetSpawn"/> for a new glide.</summary>
    public Bool32 Spawning;

    /// <summary>Progress towards the next dash charge.</summary>
    public Fixed DashTimer;

    public Fixed DespawnTimer;
    public Fixed EffectMoveSpeedMultiplier;
    public Fixed EmoteUseTimer;
    public Fixed EncounterTimer;

    /// <summary>How long the looted corpse has waited to respawn or to become a ghost.</summary>
    public Fixed GhostSpawnTimer;

    public Fixed HeightDamageTimer;

    /// <summary>How much longer the corpse must lie still before it drops its loot.</summary>
    public Fixed LootSpawnTimer;

    public Fixed PerkMoveSpeedMultiplier;
    public Fixed PingTimer;

    /// <summary>What is left of the respawn flight.</summary>
    public Fixed RespawnTimer;

    /// <summary>While above zero, the player is seen even when hiding.</summary>
    public Fixed RevealTimer;

    public Fixed SprintTimer;
    public Fixed WaterDamageTimer;

    /// <summary>Grows outside the ring and falls back inside it.</summary>
    public Fixed ringHitTimer;

    /// <summary>The direction in which the player last steered.</summary>
    public FixedVector3 LookDirection;

    public FixedVector3 TargetSpawn;
}
