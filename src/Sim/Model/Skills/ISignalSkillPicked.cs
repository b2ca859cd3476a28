namespace Ringfall.Sim.Model.Skills;

/// <summary>A player has collected or chosen a skill.</summary>
[Signal]
public interface ISignalSkillPicked
{
    void SkillPicked(Frame f, EntityHandle entity, FixedVector3 pickupPos, AssetId pickup, AssetRefSkillDef skill, int charges);
}
