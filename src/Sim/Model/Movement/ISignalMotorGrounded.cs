namespace Ringfall.Sim.Model.Movement;

/// <summary>A character stands on walkable ground in this tick.</summary>
[Signal]
public interface ISignalMotorGrounded
{
    void MotorGrounded(Frame f, EntityHandle entity);
}
