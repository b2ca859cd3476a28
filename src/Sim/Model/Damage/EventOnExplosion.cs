/*
 * Reports where an explosion happened and the weapon id behind it.
 */
namespace Ringfall.Sim.Model.Damage;

/// <summary>Something has exploded.</summary>
[Event(10, EventDelivery.Synced)]
public sealed partial class EventOnExplosion
{
    public FixedVector3 Position;
    public WeaponID Type;
}
