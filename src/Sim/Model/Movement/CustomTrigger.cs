namespace Ringfall.Sim.Model.Movement;

/// <summary>Says what an entity's trigger collider stands for when a character touches it.</summary>
[Component(hashSeed: 223)]
public partial struct CustomTrigger
{
    /// <summary>Whether it blocks characters.</summary>
    public Bool32 UseCollision;

    public TriggerType Type;
}
