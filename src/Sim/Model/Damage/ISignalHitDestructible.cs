namespace Ringfall.Sim.Model.Damage;

/// <summary>Hits a breakable static collider.</summary>
[Signal]
public interface ISignalHitDestructible
{
    void HitDestructible(Frame f, int staticID, int damage, EntityHandle shooter);
}
