namespace Ringfall.Sim.Assets.Skills;

/// <summary>The settings of turning to metal.</summary>
[Referenced(hashSeed: 163)]
public sealed class TurnMetalSkillDef : Asset
{
    public Fixed DamageProtectionAmount;
}
