namespace Ringfall.Sim.Model.Movement;

/// <summary>What a trigger collider belongs to.</summary>
public enum TriggerType
{
    PICKUP = 0,
    PLAYER = 1,
    SPAWNER = 2,
    DEPLOYABLE = 3,
}
