namespace Ringfall.Sim.Model.Skills;

/// <summary>A player's slot for one active skill.</summary>
[Component(hashSeed: 373)]
public partial struct SkillUseComponent
{
    public int ChargeCount;

    /// <summary>The pickup that the skill came from, and is dropped as.</summary>
    public AssetId SkillPickup;

    public AssetRefSkillDef CurrentSkill;
    public Fixed CooldownDuration;

    /// <summary>The cooldown's clock.</summary>
    public Fixed Timer;
}
