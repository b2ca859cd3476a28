namespace Ringfall.Sim.Model;

/// <summary>The game's frame-wide state.</summary>
[Serialized(hashSeed: 179)]
public partial struct _globals_
{
    /// <summary>Deaths so far.</summary>
    public int DeathIndex;

    /// <summary>The position in the sequence of directions that loot is thrown in.</summary>
    public int DropDirectionIndex;

    public int MaxXP;

    /// <summary>The last pickup id handed out.</summary>
    public int PickupIndex;

    /// <summary>Kills made by humans.</summary>
    public int PlayerKills;

    /// <summary>Picks the next spawn point. It starts at a random number, so it is no count of players.</summary>
    public int PlayersSpawned;

    /// <summary>One bit for each human slot that has been given its player, even if that entity is long gone.</summary>
    public uint JoinedSlots;

    public Bool32 GameEnded;

    /// <summary>No further path search may start in this tick.</summary>
    public Bool32 PathFinderLock;

    public Bool32 RequestForPriorityPathFind;

    /// <summary>Respawns and revives are still allowed.</summary>
    public Bool32 RespawnEnabled;

    public Bool32 ReviveDisabledAlertSent;
    public Bool32 VictoryDeclared;

    /// <summary>Enough players have joined for there to be a contest, so the match can now be won.</summary>
    public Bool32 ContestStarted;

    /// <summary>Seconds since the match started.</summary>
    public Fixed ElapsedTime;

    /// <summary>Seconds since a winner became certain.</summary>
    public Fixed GameEndTimer;

    /// <summary>The match time at which players get control.</summary>
    public Fixed InitTime;

    public SlotInputs input;
}
