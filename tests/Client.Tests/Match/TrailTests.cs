/*
 * Checks where a bullet trail's head is after losing its target in flight and after being reused.
 * NewTrail builds a controller by hand and adds it to the scene, Run steps the frames, and the
 * assertions compare effectRoot with the expected point.
 */
using Ringfall.Client.Match.Effects;
using Ringfall.Client.Match.Effects.Bullets;
using Ringfall.Engine.Particles;
using Ringfall.Rollback.Maths;
using Ringfall.Sim.Assets.Weapons;

namespace Ringfall.Client.Tests.Match;

public class TrailTests
{
    static readonly WeaponDef Gun = new() { bulletSpeed = 10, trailLength = 1, trailWidth = Fixed.FromFloat(0.1f) };

    [Fact]
    public void A_trail_whose_target_goes_in_flight_still_ends_where_the_target_was() => Isolated.Run(() =>
    {
        var trail = NewTrail();
        var target = Scene.Add(new Node().Placed(10, 0, 0));
        trail.SetupTarget(Gun, target, Vector3.Zero, Vector3.Up);
        // At speed 10 the trail is about halfway when the target is destroyed. It must still
        // finish one unit above the place where the target stood.
        Run(0.5f);
        target.Destroy();
        Run(1);

        Assert.InRange(Vector3.Distance(new Vector3(10, 1, 0), trail.effectRoot.Position), 0, 0.05f);
    });

    [Fact]
    public void A_trail_taken_again_from_its_pool_starts_at_the_barrel() => Isolated.Run(() =>
    {
        var trail = NewTrail();
        trail.Setup(Gun, 10);
        Run(2);
        Assert.False(trail.Node.Active);

        // Reactivating the finished trail imitates the pool. After 0.1 seconds the head should be
        // about one unit from the new start; progress left over from the first flight would put it
        // further along.
        trail.Node.Active = true;
        trail.SetupTarget(Gun, null, new Vector3(0, 0, 5), new Vector3(10, 0, 5));
        Run(0.1f);

        Assert.InRange(Vector3.Distance(new Vector3(1, 0.1f, 5), trail.effectRoot.Position), 0, 0.05f);
    });

    static void Run(float seconds)
    {
        // The small margin keeps accumulated float error from adding an extra step.
        for (var time = 0f; time < seconds - 1e-4f; time += 0.05f)
            FrameLoop.Step(0.05f);
    }

    static BulletTrailController NewTrail()
    {
        var head = new Node();
        var trail = new BulletTrailController
        {
            line = new LineRenderer(),
            disposer = new EffectObjectDisposer { manualDispose = true },
            effectRoot = head,
            bulletMesh = new ParticleEmitter(),
            glow = new ParticleEmitter(),
        };
        Scene.Add(new Node().With(trail, trail.line, trail.disposer).With(head));
        return trail;
    }
}
