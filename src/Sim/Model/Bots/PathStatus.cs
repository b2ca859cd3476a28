namespace Ringfall.Sim.Model.Bots;

/// <summary>How far a bot's path has got.</summary>
public enum PathStatus
{
    IDLE = 0,
    REQUEST_NEW = 1,
    PROCESSING = 2,
    FOLLOWING_PATH = 3,
    FAILED = 4,
    REACHED_END = 5,
    STUCK = 6,
    MOVE_TO_TARGET = 7,
}
