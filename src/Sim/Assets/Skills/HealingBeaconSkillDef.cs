namespace Ringfall.Sim.Assets.Skills;

/// <summary>The settings of the healing beacon.</summary>
[Referenced(hashSeed: 101)]
public sealed class HealingBeaconSkillDef : Asset
{
    public Fixed EffectRadius;
    public Fixed HealTimer;
    public Fixed HealAmount;
}
