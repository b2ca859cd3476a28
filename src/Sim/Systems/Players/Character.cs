namespace Ringfall.Sim.Systems.Players;

/// <summary>The components of one player entity, by reference, for the rules that work on several of them.</summary>
readonly ref struct Character(Frame f, EntityHandle entity)
{
    public readonly EntityHandle Entity = entity;
    public readonly ref PlayerComponent Player = ref f.Get<PlayerComponent>(entity);
    public readonly ref HealthController Health = ref f.Get<HealthController>(entity);
    public readonly ref KinematicMotorComponent Motor = ref f.Get<KinematicMotorComponent>(entity);
    public readonly ref Transform3D Transform = ref f.Get<Transform3D>(entity);
    public readonly ref ReviveComponent Revive = ref f.Get<ReviveComponent>(entity);

    public static EntityFilter All(Frame f) =>
        f.EntitiesWith<PlayerComponent, HealthController, KinematicMotorComponent>().And<Transform3D>().And<ReviveComponent>();
}
