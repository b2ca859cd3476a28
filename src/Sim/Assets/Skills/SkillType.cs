namespace Ringfall.Sim.Assets.Skills;

/// <summary>Whether a skill is a lasting perk, changes bullets, or is used with the skill button.</summary>
public enum SkillType
{
    NONE = 0,
    PASSIVE = 1,
    BULLET = 2,
    ACTIVE = 3,
}
