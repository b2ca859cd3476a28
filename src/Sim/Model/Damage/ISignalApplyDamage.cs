namespace Ringfall.Sim.Model.Damage;

/// <summary>Hits an entity. The damage is not yet scaled.</summary>
[Signal]
public interface ISignalApplyDamage
{
    void ApplyDamage(
        Frame f,
        EntityHandle shooter,
        EntityHandle entity,
        FixedVector3 dir,
        WeaponID weapon,
        Fixed damage,
        int headShot,
        Bool32 critical);
}
