/*
 * Holds the launch values and the MaxDuration that the skill's Cooldown must exceed.
 */
namespace Ringfall.Sim.Assets.Skills;

/// <summary>The settings of the jetpack.</summary>
[Referenced(hashSeed: 107)]
public sealed class JetpackSkillDef : Asset
{
    public Fixed JumpSpeed;
    public Fixed JumpDrag;
    public Fixed JumpAngleOffset;
    public Fixed MaxDuration;
}
