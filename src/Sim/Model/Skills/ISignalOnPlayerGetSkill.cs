namespace Ringfall.Sim.Model.Skills;

/// <summary>A player has got an active skill.</summary>
[Signal]
public interface ISignalOnPlayerGetSkill
{
    void OnPlayerGetSkill(Frame f, EntityHandle player, AssetRefSkillDef skill, int charges);
}
