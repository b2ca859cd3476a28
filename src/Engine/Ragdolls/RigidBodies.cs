using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Ringfall.Engine.Ragdolls;

/// <summary>The world of the ragdolls. It is for show alone: nothing in the game depends on where its bodies go.</summary>
public static class RigidBodies
{
    const float Gravity = 18;
    const float LongestStep = 1 / 30f;

    static readonly List<RigidBody> bodies = [];
    static World? world;

    static RigidBodies() => FrameLoop.Subscribe(FramePhase.RigidBodies, Step);

    public static bool AutoStep { get; set; } = true;

    static World World => world ??= NewWorld();

    /// <summary>Drops two joined boxes in a world of their own, so that the solver is compiled before the first ragdoll needs it.</summary>
    public static Task WarmUpAsync() => Task.Run(() =>
    {
        using var scratch = NewWorld();
        var floor = new Node().Add(new RigidBody { Group = scratch, Size = Vector3.One, IsKinematic = true });
        var torso = new Node().Placed(0, 1, 0).Add(new RigidBody { Group = scratch, Size = Vector3.One });
        var limb =
            new Node().Placed(0, 1, 0).Add(new RigidBody { Group = scratch, Size = Vector3.One, Center = Vector3.Up, JoinedTo = torso });
        for (var step = 0; step < 10; step++)
            Step(scratch, [floor, torso, limb], LongestStep);
    });

    internal static void Add(RigidBody body) => bodies.Add(body);

    internal static void Remove(RigidBody body) => bodies.Remove(body);

    static World NewWorld() => new() { Gravity = Vector3.Down * Gravity, SubstepCount = 3, BroadPhaseFilter = new PropsOnly() };

    static void Step()
    {
        if (AutoStep && bodies.Count > 0 && Clock.Delta > 0)
            Step(World, bodies, MathF.Min(Clock.Delta, LongestStep));
    }

    static void Step(World physics, List<RigidBody> members, float seconds)
    {
        foreach (var body in members)
            body.BeforeStep(physics);

        physics.Step(seconds, multiThread: false);
        foreach (var body in members)
            body.AfterStep();
    }

    /// <summary>Limbs overlap at their joints, and each ragdoll brings its own floor, so a limb meets only its own group's props.</summary>
    sealed class PropsOnly : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy first, IDynamicTreeProxy second) =>
            first is RigidBodyShape { RigidBody.Tag: RigidBody a } && second is RigidBodyShape { RigidBody.Tag: RigidBody b }
            && a.Group == b.Group && a.IsKinematic != b.IsKinematic && a.Collides && b.Collides;
    }
}
