namespace Ringfall.Sim.Model.Start;

/// <summary>The perks that a player can bring into a match.</summary>
public enum PerkItem
{
    NONE = 0,
    LUNCH_BOX = 1,
    COWBOY_HAT = 2,
    ANTI_BLAST = 3,
    FIRSTAID_KIT = 4,
    BOLTS_SHOE = 5,
    LUCKY_DRAW = 6,
    SILVER_BULLET = 7,
    SQUIRE_SHIELD = 8,
    REAPER = 9,
    TURBO_DRINK = 10,
    DEATH_PROTECTION = 11,
}
