namespace Ringfall.Sim.Model.Weapons;

/// <summary>A turret pulls its trigger.</summary>
[Signal]
public interface ISignalShotFired
{
    void ShotFired(Frame f, EntityHandle shooter, EntityHandle owner, FixedVector3 direction, FixedVector3 origin, WeaponSlot slot);
}
