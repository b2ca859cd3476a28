namespace Ringfall.Sim.Model.Damage;

/// <summary>Marks an entity that weapons, bots and turrets may aim at.</summary>
[Component(hashSeed: 389)]
public partial struct Target
{
    public Bool32 Enabled;
    public TargetType Type;
    public Fixed HalfSize;

    /// <summary>The aim point, relative to the entity's position.</summary>
    public FixedVector3 targetOffset;
}
