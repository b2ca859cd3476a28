namespace Ringfall.Rollback.Maths;

/// <summary>A rotation. Angles are degrees: positive yaw turns +Z towards +X, positive pitch turns +Z downwards.</summary>
/// <remarks>The all-zero value of a fresh component turns vectors as the identity does.</remarks>
public record struct FixedQuaternion(Fixed X, Fixed Y, Fixed Z, Fixed W)
{
    public Fixed X = X;
    public Fixed Y = Y;
    public Fixed Z = Z;
    public Fixed W = W;

    FixedQuaternion(FixedVector3 vector, Fixed w) : this(vector.X, vector.Y, vector.Z, w)
    {
    }

    public static FixedQuaternion Identity => new(0, 0, 0, 1);

    public readonly FixedQuaternion Inverse => new(-Vector, W);

    public readonly FixedQuaternion Normalized
    {
        get
        {
            var length = Fixed.FromRaw(IntegerMath.Sqrt((ulong)(X.Raw * X.Raw + Y.Raw * Y.Raw + Z.Raw * Z.Raw + W.Raw * W.Raw)));
            return length == 0 ? Identity : new FixedQuaternion(Vector / length, W / length);
        }
    }

    readonly FixedVector3 Vector => new(X, Y, Z);

    /// <summary>The rotation that applies <paramref name="b"/> first, then <paramref name="a"/>.</summary>
    public static FixedQuaternion operator *(FixedQuaternion a, FixedQuaternion b) =>
        new(b.Vector * a.W + a.Vector * b.W + FixedVector3.Cross(a.Vector, b.Vector), a.W * b.W - FixedVector3.Dot(a.Vector, b.Vector));

    public static FixedVector3 operator *(FixedQuaternion rotation, FixedVector3 vector)
    {
        var swing = FixedVector3.Cross(rotation.Vector, vector + vector);
        return vector + swing * rotation.W + FixedVector3.Cross(rotation.Vector, swing);
    }

    /// <summary>A turn about an axis of any length; the identity for a zero axis.</summary>
    public static FixedQuaternion AngleAxis(Fixed degrees, FixedVector3 axis) => RadianAxis(degrees * Fixed.Pi / 180, axis);

    public static FixedQuaternion RadianAxis(Fixed radians, FixedVector3 axis) => axis == FixedVector3.Zero
        ? Identity
        : new FixedQuaternion(axis.Normalized * FixedMath.Sin(radians / 2), FixedMath.Cos(radians / 2));

    /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
    public static FixedQuaternion Euler(Fixed pitch, Fixed yaw, Fixed roll) =>
        AngleAxis(yaw, FixedVector3.Up) * AngleAxis(pitch, FixedVector3.Right) * AngleAxis(roll, FixedVector3.Forward);

    public static FixedQuaternion Euler(FixedVector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The rotation without roll that turns +Z along a direction; the identity for zero.</summary>
    public static FixedQuaternion LookRotation(FixedVector3 forward)
    {
        var yaw = RadianAxis(FixedMath.Atan2(forward.X, forward.Z), FixedVector3.Up);
        if (forward.Y == 0)
            return yaw;

        forward = forward.Normalized;
        return yaw * RadianAxis(FixedMath.Atan2(-forward.Y, forward.XZ.Magnitude), FixedVector3.Right);
    }

    /// <summary>The rotation that turns +Z along a direction and +Y as near to <paramref name="up"/> as that allows.</summary>
    public static FixedQuaternion LookRotation(FixedVector3 forward, FixedVector3 up)
    {
        var level = LookRotation(forward);
        var localUp = level.Inverse * up.Normalized;
        var isAlongForward = new FixedVector2(localUp.X, localUp.Y).SqrMagnitude == 0;
        return isAlongForward ? level : level * RadianAxis(FixedMath.Atan2(-localUp.X, localUp.Y), FixedVector3.Forward);
    }

    /// <summary>The angle between two rotations in degrees, 0 to 180.</summary>
    public static Fixed Angle(FixedQuaternion a, FixedQuaternion b) => Turn(a, b).Radians * Fixed.RadToDeg;

    public static FixedQuaternion Slerp(FixedQuaternion from, FixedQuaternion to, Fixed factor)
    {
        var (radians, axis) = Turn(from, to);
        return (RadianAxis(radians * FixedMath.Clamp01(factor), axis) * from.Normalized).Normalized;
    }

    public static FixedQuaternion RotateTowards(FixedQuaternion from, FixedQuaternion to, Fixed maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees ? to : Slerp(from, to, maxDegrees / angle);
    }

    public override readonly int GetHashCode() => Vector.GetHashCode() * 31 + W.GetHashCode();
    public override readonly string ToString() => $"({X}, {Y}, {Z}, {W})";

    /// <summary>The shortest turn that takes one rotation to another.</summary>
    static (Fixed Radians, FixedVector3 Axis) Turn(FixedQuaternion from, FixedQuaternion to)
    {
        var turn = to.Normalized * from.Normalized.Inverse;
        return (2 * FixedMath.Atan2(turn.Vector.Magnitude, FixedMath.Abs(turn.W)), turn.W < 0 ? -turn.Vector : turn.Vector);
    }
}
