/*
 * Poses characters in the menu purely from the time, with no fields that change from frame to
 * frame, so a single graph can serve every rig. Each state writes a whole pose, and Finish then
 * adds the blink and joins the arms to the hands. Emotes that run in rounds take the remainder of
 * the time, and their ramps return to rest before the round ends so that the loop has no jump.
 */
using Ringfall.Engine.Animation;
using static Ringfall.Content.Models.Characters.Motions.Posing;

namespace Ringfall.Content.Models.Characters.Motions;

/// <summary>How a character stands, leaps and shows off outside a match. The emotes loop until another state is played.</summary>
static class MenuMotions
{
    /// <summary>
    /// There are no transitions, so a state lasts until a caller plays another.
    /// </summary>
    public static AnimationGraph Graph { get; } = new AnimationGraph("IdleMenu")
        .State("IdleMenu", Stand)
        .State("Movement", (pose, time, animator) => Stances.Leap(pose, 1))
        .State("parachute", (pose, time, _) => Stances.Glide(pose, time))
        .State("EmoteWave", WaveHello)
        .State("EmoteCry", Cry)
        .State("EmoteGuitar", Strum)
        .State("EmoteCrown", Cheer)
        .State("EmoteCoffeeToast", Toast)
        .State("EmoteBow", Bow)
        .Overlay(Finish);

    static void Finish(Pose pose, float time, Animator animator)
    {
        pose.Blink(time);
        pose.ConnectArms();
    }

    static void Stand(Pose pose, float time, Animator animator)
    {
        var round = time % 11;
        // Goes from 0 to 1, on to -1 and back to 0, so the head's yaw moves from 8 degrees to 28,
        // then -12, then 8.
        var glance = Ramp(round, 4, 4.4f) - 2 * Ramp(round, 5.4f, 5.9f) + Ramp(round, 6.8f, 7.2f);
        // Drops from 1 to 0 when the round restarts, unseen because the grip has then turned a
        // full 360 degrees and its lift, sin(pi), is 0.
        var twirl = Ramp(round, 9, 9.7f);
        Stances.Breathe(pose, time);
        Sway(pose, Wave(time, 0.225f));
        pose.Turn(Bone.Head, -2, 8 + glance * 20, -2);
        pose.Grip(
            Right, 0.68f, 1 + Wave(time, 0.45f) * 0.015f + float.SinPi(twirl) * 0.1f, 0.3f, Quaternion.Euler(-64 - twirl * 360, 62, 0));
    }

    static void WaveHello(Pose pose, float time, Animator animator)
    {
        Stances.Breathe(pose, time);
        Sway(pose, Wave(time, 1.1f) * 2);
        // Replaces the right hand's place from Breathe, so it has to come after it. The hand waves
        // twice for each sway of the body.
        pose.Reach(Right, 0.72f + Wave(time, 2.2f) * 0.13f, 1.42f, 0.18f);
        pose.Turn(Bone.Head, -4, 0, 9);
    }

    static void Cry(Pose pose, float time, Animator animator)
    {
        // The absolute value doubles the rate, giving 3.4 sobs a second.
        var sob = MathF.Abs(Wave(time, 1.7f));
        pose.Squash(0.06f - sob * 0.06f);
        pose.Turn(Bone.Chest, 8, Wave(time, 0.4f) * 12);
        pose.Turn(Bone.Head, 7 - sob * 9, Wave(time, 1.2f) * 5);
        pose.ReachBoth(0.11f, 1.25f + Wave(time, 3.4f) * 0.015f, 0.52f);
        pose.Turn(Bone.Tail, -25);
        pose.Squint(1);
    }

    static void Strum(Pose pose, float time, Animator animator)
    {
        // Gives 2.14 beats a second. The other rates are tied to it: the right hand strums twice a
        // beat (4.28) and the body sways once in four beats (0.535), so change them together.
        var beat = MathF.Abs(Wave(time, 1.07f));
        pose.Squash(0.08f - beat * 0.1f);
        pose.Turn(Bone.Chest, -8, 0, Wave(time, 0.535f) * 7);
        pose.Turn(Bone.Head, 12 - beat * 20);
        pose.Reach(Right, 0.2f, 0.9f + Wave(time, 4.28f) * 0.11f, 0.62f);
        pose.Reach(Left, 0.5f + Wave(time, 0.535f) * 0.06f, 1.06f, 0.52f);
        pose.Leg(Left, beat * 22, 10);
        pose.Leg(Right, 0, 10);
        pose.Squint(0.6f);
    }

    static void Cheer(Pose pose, float time, Animator animator)
    {
        var round = time % 0.9f;
        var hop = Bump(round, 0.2f, 0.7f);
        pose.Move(Bone.Hips, 0, hop * 0.34f);
        // The shifted time lets the crouch span the loop's seam: it starts on landing at 0.7 s, is
        // deepest at 0.9 s and ends at take-off, 0.2 s into the next round.
        pose.Squash(Bump((round + 0.2f) % 0.9f, 0, 0.4f) * 0.13f - hop * 0.05f);
        pose.Move(Bone.Ring, 0, Wave(round, 1 / 0.9f) * -0.05f);
        pose.Grip(Right, 0.72f, 1.45f + hop * 0.15f, 0.2f, Quaternion.Identity);
        pose.Reach(Left, 0.68f, 1.1f + hop * 0.4f, 0.15f);
        pose.Leg(Left, 0, hop * 22);
        pose.Leg(Right, 0, hop * 22);
        pose.Turn(Bone.Head, -8 * hop);
    }

    static void Toast(Pose pose, float time, Animator animator)
    {
        var round = time % 4;
        var raised = Ramp(round, 0.2f, 0.6f) - Ramp(round, 1.5f, 1.9f);
        // Starts at 1.6 s, before the raised arm is down at 1.9 s, so the hand goes to the mouth
        // without first returning to rest.
        var sip = Ramp(round, 1.6f, 2.1f) - Ramp(round, 3, 3.5f);
        Stances.Breathe(pose, time);
        pose.Grip(Right, 0.42f, 0.92f, 0.45f, Quaternion.Identity);
        pose.Grip(Right, 0.68f, 1.42f, 0.42f, Quaternion.Euler(0, 0, 8), raised);
        pose.Grip(Right, 0.2f, 1.26f, 0.62f, Quaternion.Euler(-42, 0, 0), sip);
        pose.Turn(Bone.Head, -5 * raised - 12 * sip, 10 * raised);
        pose.Turn(Bone.Chest, -5 * sip, 0, 5 * raised);
        pose.Squint(sip);
    }

    static void Bow(Pose pose, float time, Animator animator)
    {
        var round = time % 3.2f;
        var flourish = Ramp(round, 0.1f, 0.5f) - Ramp(round, 2.2f, 2.8f);
        // Lies within the flourish: the arms open first, and they are still partly out when the
        // body is upright again at 2.4 s.
        var bend = Ramp(round, 0.5f, 1) - Ramp(round, 1.8f, 2.4f);
        Stances.Breathe(pose, time);
        pose.Reach(Right, 0.74f, 1.3f, 0.1f, flourish);
        // Placed after the flourish, so at full bend it overrides it and brings the right hand in
        // front of the belly.
        pose.Reach(Right, 0, 0.88f, 0.42f, bend);
        pose.Reach(Left, 0.66f, 0.95f, -0.25f, flourish);
        pose.Turn(Bone.Chest, 30 * bend);
        pose.Turn(Bone.Head, 8 * bend);
        pose.Turn(Bone.Ring, 14 * bend);
        pose.Move(Bone.Hips, 0, 0, -0.08f * bend);
        pose.Leg(Left, -20 * bend);
        pose.Squint(bend);
    }

    /// <summary>Shifts the weight from foot to foot.</summary>
    static void Sway(Pose pose, float amount)
    {
        pose.Turn(Bone.Chest, 0, 0, amount * 1.8f);
        // The ring hangs from the hips, not the chest, so it needs its own roll, here against the
        // chest's.
        pose.Turn(Bone.Ring, 0, amount * 5, amount * -2.5f);
        pose.Leg(Left, 0, 4);
        pose.Leg(Right, 0, 4);
    }
}
