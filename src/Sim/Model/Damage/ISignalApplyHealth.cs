/*
 * Names only the receiver and the amount, not a healer.
 */
namespace Ringfall.Sim.Model.Damage;

/// <summary>Heals an entity.</summary>
[Signal]
public interface ISignalApplyHealth
{
    void ApplyHealth(Frame f, EntityHandle entity, Fixed healthToAdd);
}
