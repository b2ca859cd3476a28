namespace Ringfall.Sim.Model.Damage;

/// <summary>What becomes of an entity when its health runs out.</summary>
public enum ActionOnKill
{
    NONE = 0,
    DESTROY = 1,
    EXPLODE = 2,
    LOOTBOX = 3,
}
