namespace Ringfall.Sim.Model.Loot;

/// <summary>Throws a skill onto the ground.</summary>
[Signal]
public interface ISignalSkillDropped
{
    void SkillDropped(Frame f, FixedVector3 position, FixedVector3 velocity, AssetId pickup, AssetRefSkillDef skill, int charges);
}
