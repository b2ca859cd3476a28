namespace Ringfall.Sim.Model.Movement;

/// <summary>A character touches another player.</summary>
[Signal]
public interface ISignalOnPlayerTrigger
{
    void OnPlayerTrigger(Frame f, EntityHandle player, EntityHandle trigger);
}
