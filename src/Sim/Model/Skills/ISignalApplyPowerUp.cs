namespace Ringfall.Sim.Model.Skills;

/// <summary>A player chooses one of the level-up offers.</summary>
[Signal]
public interface ISignalApplyPowerUp
{
    void ApplyPowerUp(Frame f, EntityHandle entity, int choice);
}
