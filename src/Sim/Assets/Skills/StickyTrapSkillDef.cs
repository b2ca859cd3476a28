namespace Ringfall.Sim.Assets.Skills;

/// <summary>The settings of the sticky trap.</summary>
[Referenced(hashSeed: 151)]
public sealed class StickyTrapSkillDef : Asset
{
    public Fixed EffectRadius;
    public Fixed MoveSpeedMultiplier;
    public Fixed DamageTimer;
    public Fixed SearchTimer;
    public Fixed Damage;
}
