/*
 * Adds named directions, projection, stepping and angle helpers to Vector3. Normalized and Slerp
 * share ShortestLength as the limit below which a vector has no direction, and Vector2Extensions
 * uses it too. Slerp relies on the quaternion helpers for its turn.
 */
namespace Ringfall.Engine.Maths;

/// <summary>Directions and helpers for a left-handed space: x right, y up, z forward.</summary>
public static class Vector3Extensions
{
    internal const float ShortestLength = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() is var length && length > ShortestLength ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        // A zero normal normalizes to zero, so the vector comes back unchanged.
        public Vector3 ProjectOnPlane(Vector3 normal) => v - normal.Normalized * Vector3.Dot(v, normal.Normalized);

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Scalar.Clamp01(t));

        // Returns the target itself once it is within one step, so it cannot overshoot.
        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        // Neither vector needs unit length, since both arguments of Atan2 scale alike; the result
        // is in 0..180.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Scalar.RadToDeg;

        /// <summary>Turns the direction and blends the length; <paramref name="t"/> is clamped.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            // Without two directions there is nothing to turn between, so it blends in a straight
            // line.
            if (from.Length() <= ShortestLength || to.Length() <= ShortestLength)
                return Vector3.LerpClamped(from, to, t);

            // Halfway from (2, 0, 0) to (0, 0, 4) is a 45 degree turn with length 3.
            var turn = Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * Scalar.LerpClamped(from.Length(), to.Length(), t);
        }
    }
}
