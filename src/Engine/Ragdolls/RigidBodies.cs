using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Ringfall.Engine.Ragdolls;

/// <summary>The world of the ragdolls. It is for show alone: nothing in the game depends on where its bodies go.</summary>
public static class RigidBodies
{
    const float Gravity = 18;
    const float LongestStep = 1 / 30f;
    const int WarmUpSteps = 240;

    static readonly List<RigidBody> bodies = [];
    static readonly Lazy<World> world = new(NewWorld);

    static RigidBodies() => FrameLoop.Subscribe(FramePhase.RigidBodies, Step);

    public static bool AutoStep { get; set; } = true;

    /// <summary>
    /// Throws a ragdoll of six boxes against a floor and a wall in a world of its own, lets it settle and sleep, then takes it out, so
    /// that what the first real ragdoll needs is compiled: contacts made and broken, sleeping, motion changed and bodies removed.
    /// </summary>
    public static Task WarmUpAsync() => Task.Run(() =>
    {
        using var scratch = NewWorld();
        var floor = Prop(scratch, new(12, 2, 12), Vector3.Down);
        var wall = Prop(scratch, new(3, 3, 2), Vector3.Back);
        wall.Node.Placed(0, 0, -1);
        var torso = new RigidBody { Group = scratch, Size = new(0.8f, 0.6f, 0.8f), Center = new(0, 0.25f, 0), Mass = 4 };
        new Node().Placed(0, 1, 0).Add(torso);
        List<RigidBody> members = [floor, wall, torso];
        (float X, float Y, float Limit)[] joints = [(0, 0.5f, 25), (-0.2f, 0, 60), (0.2f, 0, 60), (-0.5f, 0.4f, 100), (0.5f, 0.4f, 100)];
        foreach (var (x, y, limit) in joints)
        {
            var limb = new RigidBody
            {
                Group = scratch, JoinedTo = torso, Size = new(0.25f, 0.4f, 0.3f), Center = new(0, -0.2f, 0), JointLimit = limit,
            };
            new Node().Placed(x, 1 + y, 0).Add(limb);
            members.Add(limb);
        }

        // Flung and spun as a fighter's body is at death.
        for (var i = 2; i < members.Count; i++)
            (members[i].Velocity, members[i].AngularVelocity) = (new(1, 4.5f, -2.5f), new(i - 4, 6, 4 - i));

        for (var step = 0; step < WarmUpSteps; step++)
        {
            // The floor is moved under a body as it tumbles.
            if (step == 60)
                floor.Node.Placed(0, -0.1f, 0);
            Step(scratch, members, step % 2 == 0 ? LongestStep : LongestStep / 2);
        }

        // Sinking out of sight.
        foreach (var body in members[2..])
            (body.Collides, body.IsKinematic) = (false, true);
        for (var step = 0; step < 10; step++)
            Step(scratch, members, LongestStep);

        foreach (var body in members)
            body.LeaveWorld();
        Precompiler.Compile(typeof(World).Assembly.GetTypes());

        // A world sets aside room for thousands of bodies when made, which would cost the frame of the first death.
        _ = world.Value;
    });

    static RigidBody Prop(World group, Vector3 size, Vector3 inward) =>
        new Node().Add(new RigidBody { Group = group, IsKinematic = true, Size = size, Center = inward * size / 2 });

    internal static void Add(RigidBody body) => bodies.Add(body);

    internal static void Remove(RigidBody body) => bodies.Remove(body);

    static World NewWorld() => new() { Gravity = Vector3.Down * Gravity, SubstepCount = 3, BroadPhaseFilter = new PropsOnly() };

    static void Step()
    {
        if (AutoStep && bodies.Count > 0 && Clock.Delta > 0)
            Step(world.Value, bodies, MathF.Min(Clock.Delta, LongestStep));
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
