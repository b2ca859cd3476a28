/*
 * Plain numbers for critical hits, which a CRITICAL_HIT skill must name as its SkillSpecificDef.
 */
namespace Ringfall.Sim.Assets.Skills;

/// <summary>The settings of critical hits.</summary>
[Referenced(hashSeed: 89)]
public sealed class CriticalHitSkillDef : Asset
{
    public Fixed CritChancePerStack;
    public Fixed CritDamageMultiplierGrenades;
    public Fixed CritDamageMultiplierBullets;
}
