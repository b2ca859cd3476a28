namespace Ringfall.Rollback.Maths;

/// <summary>A point or direction in the world, which is left-handed: X right, Y up, Z forward.</summary>
public record struct FixedVector3(Fixed X, Fixed Y, Fixed Z)
{
    public Fixed X = X;
    public Fixed Y = Y;
    public Fixed Z = Z;

    public static FixedVector3 Zero => default;
    public static FixedVector3 One => new(1, 1, 1);
    public static FixedVector3 Right => new(1, 0, 0);
    public static FixedVector3 Left => new(-1, 0, 0);
    public static FixedVector3 Up => new(0, 1, 0);
    public static FixedVector3 Down => new(0, -1, 0);
    public static FixedVector3 Forward => new(0, 0, 1);
    public static FixedVector3 Back => new(0, 0, -1);

    public readonly Fixed SqrMagnitude => Dot(this, this);
    public readonly Fixed Magnitude => Fixed.FromRaw(IntegerMath.Length(X.Raw, Y.Raw, Z.Raw));

    /// <summary>The unit vector in this direction; zero stays zero.</summary>
    public readonly FixedVector3 Normalized => IntegerMath.Direction(X.Raw, Y.Raw, Z.Raw);

    /// <summary>The ground-plane coordinates.</summary>
    public readonly FixedVector2 XZ => new(X, Z);

    /// <summary>This vector without its height.</summary>
    public readonly FixedVector3 XOZ => new(X, 0, Z);

    public static FixedVector3 operator -(FixedVector3 a) => new(-a.X, -a.Y, -a.Z);
    public static FixedVector3 operator +(FixedVector3 a, FixedVector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static FixedVector3 operator -(FixedVector3 a, FixedVector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static FixedVector3 operator *(FixedVector3 a, Fixed b) => new(a.X * b, a.Y * b, a.Z * b);
    public static FixedVector3 operator *(Fixed a, FixedVector3 b) => b * a;
    public static FixedVector3 operator /(FixedVector3 a, Fixed b) => new(a.X / b, a.Y / b, a.Z / b);
    public static FixedVector3 operator /(FixedVector3 a, int b) => new(a.X / b, a.Y / b, a.Z / b);

    public static Fixed Dot(FixedVector3 a, FixedVector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static FixedVector3 Cross(FixedVector3 a, FixedVector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static FixedVector3 Abs(FixedVector3 a) => new(FixedMath.Abs(a.X), FixedMath.Abs(a.Y), FixedMath.Abs(a.Z));

    public static FixedVector3 Min(FixedVector3 a, FixedVector3 b) =>
        new(FixedMath.Min(a.X, b.X), FixedMath.Min(a.Y, b.Y), FixedMath.Min(a.Z, b.Z));

    public static FixedVector3 Max(FixedVector3 a, FixedVector3 b) =>
        new(FixedMath.Max(a.X, b.X), FixedMath.Max(a.Y, b.Y), FixedMath.Max(a.Z, b.Z));

    public static Fixed Distance(FixedVector3 a, FixedVector3 b) => (a - b).Magnitude;
    public static Fixed DistanceSquared(FixedVector3 a, FixedVector3 b) => (a - b).SqrMagnitude;

    /// <summary>Interpolates with the factor clamped to [0, 1].</summary>
    public static FixedVector3 Lerp(FixedVector3 from, FixedVector3 to, Fixed factor) => from + (to - from) * FixedMath.Clamp01(factor);

    public static FixedVector3 ClampMagnitude(FixedVector3 vector, Fixed max) => vector.Magnitude > max ? vector.Normalized * max : vector;

    public static FixedVector3 MoveTowards(FixedVector3 from, FixedVector3 to, Fixed maxStep) => from + ClampMagnitude(to - from, maxStep);

    /// <summary>The part of a vector along another of any length; zero along zero.</summary>
    public static FixedVector3 Project(FixedVector3 vector, FixedVector3 onto)
    {
        var direction = onto.Normalized;
        return direction * Dot(vector, direction);
    }

    public static FixedVector3 ProjectOnPlane(FixedVector3 vector, FixedVector3 normal) => vector - Project(vector, normal);

    /// <summary>Mirrors a vector in the plane with the given unit normal.</summary>
    public static FixedVector3 Reflect(FixedVector3 vector, FixedVector3 normal) => vector - normal * (2 * Dot(vector, normal));

    /// <summary>The angle between two vectors in degrees, 0 to 180; 0 if either is zero.</summary>
    public static Fixed Angle(FixedVector3 a, FixedVector3 b) => Radians(a.Normalized, b.Normalized) * Fixed.RadToDeg;

    /// <summary>The angle between two vectors in degrees, negative when the turn runs against the axis.</summary>
    public static Fixed SignedAngle(FixedVector3 from, FixedVector3 to, FixedVector3 axis) =>
        Angle(from, to) * FixedMath.Sign(Dot(axis, Cross(from, to)));

    /// <summary>Turns towards a direction at an even rate while interpolating the length. Zero and opposite vectors are fine.</summary>
    public static FixedVector3 Slerp(FixedVector3 from, FixedVector3 to, Fixed factor)
    {
        if (from == Zero || to == Zero || factor <= 0 || factor >= 1)
            return Lerp(from, to, factor);

        var start = from.Normalized;
        var end = to.Normalized;
        var turn = Radians(start, end) * factor;
        var direction = start * FixedMath.Cos(turn) + SideTowards(start, end) * FixedMath.Sin(turn);
        return direction.Normalized * FixedMath.Lerp(from.Magnitude, to.Magnitude, factor);
    }

    // Written out, since the generated comparison goes through a comparer for each coordinate, and points are compared in hot loops.
    public readonly bool Equals(FixedVector3 other) => X.Raw == other.X.Raw && Y.Raw == other.Y.Raw && Z.Raw == other.Z.Raw;

    public override readonly int GetHashCode() => ((17 * 31 + X.GetHashCode()) * 31 + Y.GetHashCode()) * 31 + Z.GetHashCode();
    public override readonly string ToString() => $"({X}, {Y}, {Z})";

    static Fixed Radians(FixedVector3 unitA, FixedVector3 unitB) => FixedMath.Atan2(Cross(unitA, unitB).Magnitude, Dot(unitA, unitB));

    /// <summary>The unit vector at a right angle to one direction that leans towards another; level if they are in line.</summary>
    static FixedVector3 SideTowards(FixedVector3 start, FixedVector3 end)
    {
        var side = end - start * Dot(start, end);
        if (side.SqrMagnitude > Fixed.Zero)
            return side.Normalized;

        return start.XZ == FixedVector2.Zero ? Right : Cross(Up, start).Normalized;
    }
}
