/*
 * Runs animation, particles and ragdolls for a set time and checks where they end up. Each test
 * builds its nodes, adds them to the scene and lets Run step whole frames of a sixtieth of a
 * second, so the expected values follow from counted frames.
 */
using Ringfall.Engine.Animation;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Ragdolls;

namespace Ringfall.Engine.Tests.Rendering;

public class MotionTests
{
    [Fact]
    public void A_transition_fades_between_states_and_late_turns_do_not_pile_up() => Isolated.Run(() =>
    {
        var bone = new Node().Placed(0, 1, 0);
        var animator = Scene.Add(new Node().With(bone)).Add(new Animator([bone], new AnimationGraph("Low")
            .State("Low", (_, _, _) => { })
            .State("High", (pose, _, _) => pose.Move(0, 0, 2, 0))
            .Transition("Low", "High", state => state.GetBool("Up"), fade: 1)));

        // This turn is made outside the graph. The animator starts from the rest pose each frame,
        // so the turn is gone after the run instead of adding up.
        bone.Rotate(new Vector3(0, 90, 0));
        animator.SetBool("Up", true);
        Run(0.5f);
        // The bone rests at 1 and "High" raises it by 2. Half of the one second fade gives 1 + 0.5
        // * 2 = 2.
        Assert.Equal(2, bone.LocalPosition.Y, 0.05f);
        Assert.Equal(Quaternion.Identity, bone.LocalRotation);

        Run(0.6f);
        Assert.Equal(3, bone.LocalPosition.Y);
    });

    [Fact]
    public void A_stopped_emitter_lets_its_particles_finish_and_reactivation_restarts_it() => Isolated.Run(() =>
    {
        var emitter = Scene.Add(new Node()).Add(new ParticleEmitter { Loops = true, Burst = 3, Rate = 10, Lifetime = 2, Duration = 5 });
        Run(1.05f);
        // The burst of 3 plus 10 particles a second for 1.05 seconds makes 13, and none has
        // reached its lifetime of 2 yet.
        Assert.Equal(13, emitter.Count);

        emitter.Stop();
        // At 2.05 seconds the particles born near 1.0 are still alive; by 3.15 they too have
        // ended, and only then does playing stop.
        Run(1);
        Assert.True(emitter.IsPlaying);
        Run(1.1f);
        Assert.False(emitter.IsPlaying);

        emitter.Node.Active = false;
        emitter.Node.Active = true;
        Run(0.05f);
        // Only the new burst is there, since 0.05 seconds at this rate is half a particle.
        Assert.Equal(3, emitter.Count);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Limbs_come_to_rest_on_their_own_floor_and_on_no_other(bool isOwnFloor) => Isolated.Run(() =>
    {
        var (group, other) = (new object(), new object());
        var torso = new Node().Placed(0, 3, 0).Add(new RigidBody { Group = group, Size = Vector3.One, Mass = 5 });
        var arm = new Node().Placed(0.5f, 0, 0)
            .Add(new RigidBody { Group = group, JoinedTo = torso, Size = new(1, 0.2f, 0.2f), Center = new(0.5f, 0, 0), JointLimit = 20 });
        // The floor is 2 high and centred 1 below its node, so its top is at 0 and the torso, a
        // cube of side 1, rests with its middle at 0.5. With another group the torso falls
        // through.
        var floor = new RigidBody { Group = isOwnFloor ? group : other, IsKinematic = true, Size = new(9, 2, 9), Center = Vector3.Down };
        Scene.Add(new Node().With(torso.With(arm), new Node().With(floor)));

        Run(3);

        Assert.Equal(isOwnFloor, MathF.Abs(torso.Node.Position.Y - 0.5f) < 0.1f);
        // The joint allows 20 degrees; the rest is slack for the solver.
        Assert.InRange(Vector3.Angle(arm.Node.Right, torso.Node.Right), 0, 25);
    });

    static void Run(float seconds)
    {
        // Rounding keeps a product such as 1.05 * 60 from losing a frame to float error.
        for (var frame = 0; frame < Scalar.RoundToInt(seconds * 60); frame++)
            FrameLoop.Step(1 / 60f);
    }
}
