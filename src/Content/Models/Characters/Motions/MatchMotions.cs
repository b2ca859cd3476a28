/*
 * Poses one fighter in a match from the animator's parameters. Graph ties each state to a method
 * that writes the pose, and Finish is laid over whichever state is playing. Finish calls Follow,
 * which moves the smoothed fields on by a frame; Move and its layers only read them, so they show
 * the values of the frame before. Swim, Pump and Float are static and need just the time and the
 * parameters.
 */
using Ringfall.Engine.Animation;
using static Ringfall.Content.Models.Characters.Motions.Posing;

namespace Ringfall.Content.Models.Characters.Motions;

/// <summary>How one fighter moves in a match. It keeps that fighter's stride, blends and springs, so each rig needs its own.</summary>
sealed class MatchMotions
{
    /// <summary>
    /// Holds at a pace of 1. Follow scales it by the square root of the pace, so a pace of 0.25
    /// still gives 1.25 strides a second.
    /// </summary>
    const float StridesPerSecond = 2.5f;
    /// <summary>
    /// In a frame of 1/60 s this closes 1 - exp(-14 / 60), about 21%, of the gap to the target.
    /// </summary>
    const float BlendRate = 14;
    const float PunchSeconds = 0.36f;
    const float LandingSeconds = 0.26f;
    const float LandingSquash = 0.15f;
    /// <summary>
    /// Critical damping would be 2 * sqrt(160), about 25, so with 9 the ring overshoots and wobbles
    /// before it settles.
    /// </summary>
    const float RingStiffness = 160;
    const float RingDamping = 9;

    /// <summary>The camera looks down on the fight, so fighters look up a little to show their faces.</summary>
    const float HeadTilt = -20;

    /// <summary>
    /// Differs between fighters, so that a crowd does not blink in unison.
    /// </summary>
    readonly float blinkOffset = Dice.Range(0f, 4f);

    float stride;
    float pace;
    float armed;
    float reloading;
    float busy;
    float airborne;
    /// <summary>
    /// Starts at the punch's end, where the thrust is 1 - 1 = 0, so a new fighter does not strike.
    /// </summary>
    float sincePunch = PunchSeconds;
    float sinceLanding = LandingSeconds;
    /// <summary>
    /// The first unarmed punch flips this, so it comes from the right.
    /// </summary>
    int punchingSide = Left;
    bool wasPunching;
    bool wasAloft;
    Vector3 lastPosition;
    /// <summary>
    /// In the body's own space, with y forward. It is blended between directions, so it gets
    /// shorter than 1 during a reversal.
    /// </summary>
    Vector2 heading = Vector2.Up;
    Vector2 ringLag;
    Vector2 ringSpeed;

    /// <summary>
    /// No transition leads into parachute, Revive or Floating, so they have to be played by name.
    /// </summary>
    public AnimationGraph Graph() => new AnimationGraph("Movement")
        .State("Movement", Move)
        .State("parachute", (pose, time, _) => Stances.Glide(pose, time))
        .State("Swim", Swim)
        .State("Revive", Pump)
        .State("Floating", Float)
        .Transition("parachute", "Movement", animator => animator.GetBool("Grounded"), 0.08f)
        .Transition("Movement", "Swim", animator => animator.GetBool("Swimming"))
        .Transition("Swim", "Movement", animator => !animator.GetBool("Swimming"))
        .Overlay(Finish);

    /// <summary>
    /// The order matters: each hand placement blends over the earlier ones by its weight, so the
    /// punch, coming last, wins over aiming, reloading and using an item.
    /// </summary>
    void Move(Pose pose, float time, Animator animator)
    {
        Stances.Breathe(pose, time);
        Run(pose, animator);
        Stances.Leap(pose, airborne);
        Aim(pose);
        Reload(pose, time);
        UseItem(pose, time);
        Punch(pose);
    }

    void Run(Pose pose, Animator animator)
    {
        var effort = MathF.Min(pace, 1.15f) * (1 - airborne);
        var (swing, rise) = float.SinCosPi(2 * stride);
        var lean = (animator.GetBool("Sprinting") ? 16 : 8) * effort;
        for (var side = Left; side <= Right; side += 2)
        {
            var step = swing * side * 52 * effort;
            // A foot lifts only during the half of the stride in which it swings along the
            // heading. Leg multiplies the spread by the side again, so the side given here cancels
            // out and both legs step in the same sideways sense.
            pose.Leg(side, step * heading.Y, step * heading.X * side * 0.6f, MathF.Max(0, rise * side) * 0.12f * effort);
            // Each hand swings against the leg on its side. Effort can reach 1.15, so the weight
            // is capped at 1.
            pose.Reach(side, 0.52f, 0.88f - swing * side * 0.07f, 0.08f - swing * side * 0.32f, MathF.Min(effort, 1));
        }

        pose.Move(Bone.Hips, 0, MathF.Abs(swing) * 0.11f * effort);
        // Squashes by 0.045 as the legs pass each other and stretches by as much at full stride,
        // in step with the rise of the hips.
        pose.Squash((0.5f - MathF.Abs(swing)) * 0.09f * effort);
        // An armed fighter keeps 40% of the forward lean, so 16 degrees in a sprint become 6.4
        // before the roll is added.
        pose.Turn(Bone.Hips, lean * heading.Y * (1 - armed * 0.6f), 0, (rise * 3 * effort - lean * heading.X) * 0.8f);
        pose.Turn(Bone.Chest, 0, swing * 12 * effort * (1 - armed));
        pose.Turn(Bone.Ring, 0, swing * -14 * effort, rise * 7 * effort);
        pose.Turn(Bone.Tail, rise * 10 * effort, swing * 22 * effort);
    }

    void Aim(Pose pose)
    {
        pose.Grip(Right, 0.2f, 0.9f, 0.58f, Quaternion.Identity, armed);
        // The negative outward x takes the left hand across the body's middle, toward the gun in
        // the right.
        pose.Reach(Left, -0.08f, 0.88f, 0.68f, armed);
    }

    void Reload(Pose pose, float time)
    {
        var shove = Wave(time, 2.6f);
        pose.Grip(Right, 0.26f, 0.9f + shove * 0.02f, 0.5f, Quaternion.Euler(-38 - shove * 5, -24, 0), reloading);
        pose.Reach(Left, -0.02f, 0.84f + shove * 0.12f, 0.62f, reloading);
        pose.Turn(Bone.Head, 12 * reloading, 10 * reloading);
    }

    void UseItem(Pose pose, float time)
    {
        var (sin, cos) = float.SinCosPi(time * 6);
        pose.Reach(Left, 0.12f + cos * 0.1f, 1 + sin * 0.1f, 0.5f, busy);
        pose.Grip(Right, 0.42f, 0.8f, 0.36f, Quaternion.Euler(28, 0, 0), busy);
        pose.Turn(Bone.Head, 14 * busy);
    }

    void Punch(Pose pose)
    {
        // Out within 0.07 s, held until 0.14 s and back at 0.36 s; at 0.25 s the thrust is 1 - 0.5
        // = 0.5.
        var thrust = Ramp(sincePunch, 0, 0.07f) - Ramp(sincePunch, 0.14f, PunchSeconds);
        pose.Reach(punchingSide, 0.22f, 1.05f, 1, thrust);
        pose.Scale((int)(punchingSide == Right ? Bone.RightHand : Bone.LeftHand), 1 + thrust, 1 + thrust, 1 + thrust);
        pose.Turn(Bone.Chest, 10 * thrust, -28 * thrust * punchingSide);
        pose.Turn(Bone.Head, 0, 22 * thrust * punchingSide);
        pose.Move(Bone.Hips, 0, 0, 0.14f * thrust);
    }

    static void Swim(Pose pose, float time, Animator animator)
    {
        var rate = animator.GetFloat("ForwardVelocity") > 0 ? 1 : 0.3f;
        for (var side = Left; side <= Right; side += 2)
        {
            // The left side runs half a cycle behind the right, so the strokes and kicks
            // alternate.
            var (sin, cos) = float.SinCosPi(time * 3.2f + (side == Left ? 1 : 0));
            pose.Reach(side, 0.62f, 0.76f + cos * 0.16f * rate, 0.15f + sin * 0.34f * rate);
            pose.Leg(side, -30 + sin * 28);
        }

        pose.Move(Bone.Hips, 0, Wave(time, 0.8f) * 0.05f);
        pose.Turn(Bone.Hips, 5, 0, Wave(time, 1.6f) * 5 * rate);
    }

    static void Pump(Pose pose, float time, Animator animator)
    {
        var push = Wave(time, 2.4f);
        pose.Squash(0.07f + push * 0.05f);
        pose.Turn(Bone.Chest, 12 + push * 7);
        pose.Grip(Right, 0.06f, 0.9f, 0.5f + push * 0.1f, Quaternion.Identity);
        pose.Reach(Left, 0.06f, 0.92f, 0.75f);
        pose.Leg(Left, 18, 8);
        pose.Leg(Right, -14, 8);
    }

    static void Float(Pose pose, float time, Animator animator)
    {
        pose.Move(Bone.Hips, 0, Ramp(time, 0, 0.8f) * 0.55f + Wave(time, 0.6f) * 0.08f);
        pose.Turn(Bone.Hips, -18, time * 50);
        pose.ReachBoth(0.68f, 1 + Wave(time, 0.6f) * 0.1f, -0.05f);
        pose.Leg(Left, 12, 12);
        pose.Leg(Right, -6, 12);
        pose.Squint(1);
    }

    void Finish(Pose pose, float time, Animator animator)
    {
        Follow(animator);
        pose.Squash(Bump(sinceLanding, 0, LandingSeconds) * LandingSquash);
        pose.Turn(Bone.Head, HeadTilt);
        pose.Turn(Bone.Ring, ringLag.Y * -14, 0, ringLag.X * 14);
        pose.Move(Bone.Ring, ringLag.X * -0.04f, 0, ringLag.Y * -0.04f);
        pose.Blink(time + blinkOffset);
        // Must stay last, since it stretches the arms to the offsets that the hands have by now.
        pose.ConnectArms();
    }

    void Follow(Animator animator)
    {
        // The cap keeps a long frame from throwing the ring's spring far past its target.
        var seconds = MathF.Min(animator.Delta, 0.05f);
        var blend = 1 - MathF.Exp(-BlendRate * seconds);
        pace = float.Lerp(pace, animator.GetFloat("ForwardVelocity"), blend);
        armed = float.Lerp(armed, animator.GetBool("HasWeapon") ? 1 : 0, blend);
        // The target is armed, not 1, so the reloading pose shows only as far as the gun is up.
        reloading = float.Lerp(reloading, animator.GetBool("Reloading") ? armed : 0, blend);
        busy = float.Lerp(busy, animator.GetFloat("Using"), blend);
        airborne = float.Lerp(airborne, IsInTheAir(animator) ? 1 : 0, blend);
        // The square root needs a pace of at least 0, and the remainder keeps the stride within
        // one cycle.
        stride = (stride + seconds * StridesPerSecond * MathF.Sqrt(MathF.Max(pace, 0))) % 1;

        FollowHeading(animator.Node, blend);
        FollowBlows(animator, seconds);
        // The speed is updated before the lag that uses it, which keeps the stepped spring
        // steadier than the reverse order.
        ringSpeed += ((heading * MathF.Min(pace, 1) - ringLag) * RingStiffness - ringSpeed * RingDamping) * seconds;
        ringLag += ringSpeed * seconds;
    }

    // The parameters give only a speed, but a fighter who aims one way and runs another should step that way.
    void FollowHeading(Node body, float blend)
    {
        var travel = body.ToLocalDirection(body.Position - lastPosition).XZ.Normalized;
        lastPosition = body.Position;
        // A fighter who stands still keeps the last heading.
        if (travel != Vector2.Zero)
            heading = Vector2.Lerp(heading, travel, blend);
    }

    void FollowBlows(Animator animator, float seconds)
    {
        var punching = animator.GetBool("Melee");
        sincePunch += seconds;
        // Only the frame in which Melee turns on starts a punch, so holding it does not restart
        // the motion. With a weapon the left hand strikes, as the right one holds the gun;
        // without, the sides alternate.
        if (punching && !wasPunching)
            (sincePunch, punchingSide) = (0, animator.GetBool("HasWeapon") ? Left : -punchingSide);
        wasPunching = punching;

        var aloft = animator.State == "parachute" || IsInTheAir(animator);
        // Touching down restarts the squash, whether from a jump, a fall or the parachute.
        sinceLanding = wasAloft && !aloft ? 0 : sinceLanding + seconds;
        wasAloft = aloft;
    }

    /// <summary>
    /// The threshold lets small drops pass without the leaping pose.
    /// </summary>
    static bool IsInTheAir(Animator animator) => animator.GetBool("Jump") || animator.GetFloat("UpVelocity") < -6;
}
