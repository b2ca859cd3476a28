namespace Ringfall.Sim.Model.Commands;

/// <summary>What a ping points at.</summary>
public enum PingType
{
    NONE = 0,
    PICKUP = 1,
    ENEMY = 2,
}
