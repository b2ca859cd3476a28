namespace Ringfall.Sim.Model.Pickups.Pickables;

/// <summary>The content of a skill pickup.</summary>
[Component(hashSeed: 317)]
public partial struct PickableSkill
{
    public int charges;
    public AssetRefSkillDef skillDef;
}
