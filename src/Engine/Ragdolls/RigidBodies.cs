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

    static World World => world ??= new World
    {
        Gravity = Vector3.Down * Gravity,
        SubstepCount = 3,
        BroadPhaseFilter = new PropsOnly(),
    };

    internal static void Add(RigidBody body) => bodies.Add(body);

    internal static void Remove(RigidBody body) => bodies.Remove(body);

    static void Step()
    {
        if (!AutoStep || bodies.Count == 0 || Clock.Delta <= 0)
            return;

        foreach (var body in bodies)
            body.BeforeStep(World);

        World.Step(MathF.Min(Clock.Delta, LongestStep), multiThread: false);
        foreach (var body in bodies)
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
