namespace Ringfall.Sim.Model.Skills;

/// <summary>Gives a player one stack of a skill.</summary>
[Signal]
public interface ISignalSetPlayerUpgrade
{
    void SetPlayerUpgrade(Frame f, EntityHandle entity, AssetRefSkillDef upgrade, int charges);
}
