namespace Ringfall.Sim.Systems.Weapons;

/// <summary>A shooter's components. For a turret, <see cref="player"/> is its owner's.</summary>
readonly ref struct WeaponFilter(EntityHandle entity, ref Transform3D transform, ref WeaponController controller, ref PlayerComponent owner)
{
    public readonly EntityHandle e = entity;
    public readonly ref Transform3D t = ref transform;
    public readonly ref WeaponController weapon = ref controller;
    public readonly ref PlayerComponent player = ref owner;

    public FixedVector3 Eye => t.Position + FixedVector3.Up * TargetingSystem.barrelPositionOffset;
}
