namespace Ringfall.Sim.Assets.Skills;

/// <summary>The settings of a shield that turns with its owner.</summary>
[Referenced(hashSeed: 71)]
public sealed class BackShieldSkillDef : Asset
{
    public Fixed Health;
    public Fixed TurnSpeed;
}
