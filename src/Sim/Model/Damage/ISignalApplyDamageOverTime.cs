/*
 * Passes the poison's amount along with its source and its victim.
 */
namespace Ringfall.Sim.Model.Damage;

/// <summary>Poisons an entity.</summary>
[Signal]
public interface ISignalApplyDamageOverTime
{
    void ApplyDamageOverTime(Frame f, EntityHandle shooter, EntityHandle entity, Fixed damage);
}
