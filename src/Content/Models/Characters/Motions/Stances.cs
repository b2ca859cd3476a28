/*
 * Writes the poses for breathing, gliding and leaping straight from the time or a weight, keeping
 * nothing between calls.
 */
using Ringfall.Engine.Animation;
using static Ringfall.Content.Models.Characters.Motions.Posing;

namespace Ringfall.Content.Models.Characters.Motions;

/// <summary>The poses that matches and menus share.</summary>
static class Stances
{
    /// <summary>
    /// Places both hands at full weight, so call it before any other hand placement. Head and ring
    /// trail the breath by 0.25 and 0.5 s.
    /// </summary>
    public static void Breathe(Pose pose, float time)
    {
        var breath = Wave(time, 0.45f);
        pose.Squash(breath * 0.014f);
        pose.Turn(Bone.Head, Wave(time - 0.25f, 0.45f) * 1.8f);
        pose.Move(Bone.Ring, 0, Wave(time - 0.5f, 0.45f) * 0.012f);
        pose.Turn(Bone.Tail, 0, Wave(time, 0.6f) * 14);
        pose.ReachBoth(0.57f, 0.8f - breath * 0.015f, 0.12f);
    }

    public static void Glide(Pose pose, float time)
    {
        pose.ReachBoth(0.6f, 1.5f, 0.1f);
        // The legs swing in opposition around 6 degrees, from -14 to 26.
        pose.Leg(Left, 6 + Wave(time, 0.9f) * 20, 5);
        pose.Leg(Right, 6 - Wave(time, 0.9f) * 20, 5);
        pose.Turn(Bone.Head, 0, Wave(time, 0.22f) * 12);
        pose.Turn(Bone.Ring, Wave(time, 0.7f) * 6, 0, Wave(time, 0.55f) * 6);
        pose.Turn(Bone.Tail, 20 + Wave(time, 2) * 8);
    }

    /// <summary>
    /// Changes nothing at weight 0, so Move can call it on the ground too.
    /// </summary>
    public static void Leap(Pose pose, float weight)
    {
        pose.ReachBoth(0.66f, 1.2f, 0, weight);
        pose.Leg(Left, 38 * weight, 8 * weight, 0.08f * weight);
        pose.Leg(Right, -30 * weight, 8 * weight);
        pose.Squash(-0.07f * weight);
    }
}
