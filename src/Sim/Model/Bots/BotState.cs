namespace Ringfall.Sim.Model.Bots;

/// <summary>What a bot is doing.</summary>
public enum BotState
{
    FIND_LOOT = 0,
    BREAK_BOX = 1,
    ROAM = 2,
    UNSTUCK = 3,
    FIGHT = 4,
    HUNT = 5,
    FIND_TEAMMATE = 6,
    REVIVE = 7,
    IDLE = 8,
    COLLECT_XP = 9,
}
