/*
 * Gathers stateless helpers, many of them thin wrappers over vector and quaternion operations. The
 * Rotate forms with an origin or pivot shift to it, turn and shift back. The quaternion Slerp also
 * serves the vector form, which applies part of the rotation between two vectors, and SmoothDamp
 * eases a rotation by damping the single angle that remains.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base;

/// <summary>General-purpose functions on vectors and rotations. Angles are in degrees unless said otherwise.</summary>
public static partial class Math
{
    public static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    public static float GetManhattanDistance(Vector3 a, Vector3 b) => Vector3.Sum(Abs(b - a));

    public static Vector3 Vec3Mul(Vector3 a, Vector3 b) => a * b;

    public static Vector3 Vec3Div(Vector3 a, Vector3 b) => a / b;

    public static Vector3 Vec3Div(float a, Vector3 b) => new Vector3(a) / b;

    public static Vector3 Vec3Div(Vector3 a, float b) => a / b;

    /// <summary>
    /// Snaps to multiples of e, which must not be 0: 2.6 with a step of 0.5 becomes 5.2, then 5,
    /// then 2.5.
    /// </summary>
    public static Vector3 QuantizeRound(Vector3 v, float e = 1) => Vector3.Round(v * (1 / e)) * e;

    public static Vector3 QuantizeFloor(Vector3 v, float e = 1) => Vector3.Round(v * (1 / e), MidpointRounding.ToNegativeInfinity) * e;

    /// <summary>In radians.</summary>
    public static float GetPitch(Vector3 v) => -MathF.Atan2(v.Y, new Vector2(v.X, v.Z).Length());

    /// <summary>In radians.</summary>
    public static float GetYaw(Vector3 v) => MathF.Atan2(v.X, v.Z);

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    public static Vector3 Rotate(Vector3 vector, Vector3 axis, float angle) => Quaternion.AngleAxis(angle, axis) * vector;

    public static Vector3 Rotate(Vector3 vector, float x, float y, float z) => Quaternion.Euler(x, y, z) * vector;

    public static Vector3 Rotate(Vector3 vector, Vector3 origin, float x, float y, float z) => origin + Rotate(vector - origin, x, y, z);

    public static Vector2 Rotate(Vector2 vector, float angle) => vector.Rotated(angle);

    public static Vector3 RotateAround(Vector3 vector, Vector3 origin, Vector3 axis, float angle) =>
        origin + Rotate(vector - origin, axis, angle);

    public static Vector2 RotateAroundPivot(Vector2 vector, Vector2 pivot, float angle) => pivot + Rotate(vector - pivot, angle);

    public static float Length(Quaternion q) => q.Length();

    public static void Normalize(ref Quaternion q) => q = Quaternion.Normalize(q);

    /// <summary>
    /// Unlike the engine's, this takes the long way round if the two point apart, and does not limit <paramref name="t"/>.
    /// </summary>
    public static Quaternion Slerp(Quaternion qa, Quaternion qb, float t)
    {
        var cosine = Quaternion.Dot(qa, qb);
        // Beyond 1, where rounding can leave it, Acos gives NaN, and at 1 the sine below is 0.
        if (MathF.Abs(cosine) >= 1)
            return qa;

        var angle = MathF.Acos(cosine);
        var sine = MathF.Sqrt(1 - cosine * cosine);
        // With the sine nearly 0 the division would be unstable, so equal weights are used,
        // whatever t is.
        var (fromWeight, toWeight) = sine < 0.001f ? (0.5f, 0.5f) : (MathF.Sin((1 - t) * angle) / sine, MathF.Sin(t * angle) / sine);
        return Quaternion.Normalize(qa * fromWeight + qb * toWeight);
    }

    /// <summary>Turns <paramref name="a"/> towards <paramref name="b"/>, keeping its length.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => Slerp(Quaternion.Identity, Quaternion.FromTo(a, b), t) * a;

    public static Quaternion SmoothDamp(Quaternion a, Quaternion b, ref float curVel, float smoothTime, float maxSpeed = float.MaxValue) =>
        SmoothDamp(a, b, ref curVel, smoothTime, maxSpeed, Clock.Delta);

    /// <summary>
    /// curVel carries the speed of the closing angle from call to call, so the caller must keep one
    /// variable per motion.
    /// </summary>
    public static Quaternion SmoothDamp(Quaternion a, Quaternion b, ref float curVel, float smoothTime, float maxSpeed, float deltaTime)
    {
        // A quaternion and its negative are the same rotation, so the sign is dropped.
        var cosine = MathF.Abs(Quaternion.Dot(a, b));
        // Stops within about 0.16 degrees, which also keeps the division by angle below away from
        // 0.
        if (cosine > 0.999999f)
            return a;

        // The dot product is the cosine of half the turn, hence the doubling: 0.7071 gives 90
        // degrees.
        var angle = MathF.Acos(cosine) * 2 * Scalar.RadToDeg;
        // Limits the speed by moving the goal closer: 90 degrees left, at most 100 per second and
        // 0.5 seconds give a goal of 40.
        var goal = angle - MathF.Min(angle, maxSpeed * smoothTime);
        var remaining = Scalar.SmoothDamp(angle, goal, ref curVel, smoothTime, deltaTime);
        // With 60 of 90 degrees remaining, this call turns a third of the way.
        return Quaternion.SlerpClamped(a, b, 1 - remaining / angle);
    }
}
