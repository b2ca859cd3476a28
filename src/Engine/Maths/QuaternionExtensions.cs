namespace Ringfall.Engine.Maths;

/// <summary>
/// Rotations in degrees. Positive yaw turns +z toward +x and positive pitch turns +z toward -y; roll acts first, then pitch, then yaw.
/// In <c>a * b</c>, b acts first.
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion q)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var forward = q * Vector3.Forward;
                var right = q * Vector3.Right;
                var level = forward.XZ.Length();
                var looksStraightUpOrDown = level < 1e-4f;
                var pitch = MathF.Atan2(-forward.Y, level);
                var yaw = looksStraightUpOrDown ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
                var roll = looksStraightUpOrDown ? 0 : MathF.Atan2(right.Y, (q * Vector3.Up).Y);
                return new Vector3(FullTurnDegrees(pitch), FullTurnDegrees(yaw), FullTurnDegrees(roll));
            }
        }

        /// <remarks>
        /// Worked out with the scalar sine and cosine. The runtime's own builds the same quaternion with its vector sines, which its code
        /// compiled ahead leaves out and which are compiled only once it has optimized a caller: in the middle of a match, 3 to 7 ms.
        /// </remarks>
        public static Quaternion Euler(float pitch, float yaw, float roll)
        {
            var (sinRoll, cosRoll) = MathF.SinCos(roll * Scalar.DegToRad / 2);
            var (sinPitch, cosPitch) = MathF.SinCos(pitch * Scalar.DegToRad / 2);
            var (sinYaw, cosYaw) = MathF.SinCos(yaw * Scalar.DegToRad / 2);
            return new Quaternion(
                cosYaw * sinPitch * cosRoll + sinYaw * cosPitch * sinRoll,
                sinYaw * cosPitch * cosRoll - cosYaw * sinPitch * sinRoll,
                cosYaw * cosPitch * sinRoll - sinYaw * sinPitch * cosRoll,
                cosYaw * cosPitch * cosRoll + sinYaw * sinPitch * sinRoll);
        }

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>Turns +z to <paramref name="forward"/>. Zero or parallel arguments still give a valid rotation.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));

            var helper = MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right;
            return Quaternion.AngleAxis(180, helper.ProjectOnPlane(from));
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a) * b;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.RadToDeg;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(t)));
    }

    static float FullTurnDegrees(float radians)
    {
        // Rounding noise just below zero must read as 0, not as 360.
        const float Noise = 1e-3f;
        var degrees = radians * Scalar.RadToDeg;
        return degrees < -Noise ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
