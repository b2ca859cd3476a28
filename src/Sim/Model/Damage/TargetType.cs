namespace Ringfall.Sim.Model.Damage;

/// <summary>What kind of thing a target is.</summary>
public enum TargetType
{
    PLAYER = 0,
    LOOTBOX = 1,
    DESTRUCTIBLE = 2,
}
