namespace Ringfall.Sim.Assets.Skills;

/// <summary>The settings of a health boost.</summary>
[Referenced(hashSeed: 103)]
public sealed class HealthBoostSkillDef : Asset
{
    public int HealthIncrease;
}
