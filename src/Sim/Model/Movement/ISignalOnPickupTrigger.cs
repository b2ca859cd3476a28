namespace Ringfall.Sim.Model.Movement;

/// <summary>A character touches a pickup.</summary>
[Signal]
public interface ISignalOnPickupTrigger
{
    void OnPickupTrigger(Frame f, EntityHandle player, EntityHandle pickup);
}
