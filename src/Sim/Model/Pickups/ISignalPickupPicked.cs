namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected a pickup of any kind.</summary>
[Signal]
public interface ISignalPickupPicked
{
    void PickupPicked(Frame f, EntityHandle entity, PickupType type, int priority);
}
