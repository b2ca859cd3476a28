namespace Ringfall.Sim.Assets.Skills;

/// <summary>Something that a skill places in the world.</summary>
[Referenced(hashSeed: 97)]
public sealed class DeployableDef : Asset
{
    public DeployableType Type;
    public string DisplayName = "";
    public AssetRefEntityPrototype DeployablePrototype;
    public AssetRefSkillDef SkillDef;
    public AssetId DeployableSpecificDef;
}
