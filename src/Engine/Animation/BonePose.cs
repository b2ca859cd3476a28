/*
 * Holds a bone's offset, rotation and scale relative to rest, and blends two such departures part
 * by part.
 */
namespace Ringfall.Engine.Animation;

/// <summary>One bone's departure from its rest.</summary>
public record struct BonePose(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>
    /// Unlike default, whose zero scale would collapse a bone when multiplied in.
    /// </summary>
    public static BonePose Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static BonePose Lerp(in BonePose from, in BonePose to, float t) =>
        new(Vector3.Lerp(from.Offset, to.Offset, t), Quaternion.Lerp(from.Rotation, to.Rotation, t), Vector3.Lerp(from.Scale, to.Scale, t));
}
