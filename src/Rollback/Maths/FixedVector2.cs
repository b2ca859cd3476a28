namespace Ringfall.Rollback.Maths;

/// <summary>A point or direction in a plane. On the ground plane its Y is the world's Z.</summary>
public record struct FixedVector2(Fixed X, Fixed Y)
{
    public Fixed X = X;
    public Fixed Y = Y;

    public static FixedVector2 Zero => default;
    public static FixedVector2 One => new(1, 1);
    public static FixedVector2 Right => new(1, 0);
    public static FixedVector2 Up => new(0, 1);

    public readonly Fixed SqrMagnitude => Dot(this, this);
    public readonly Fixed Magnitude => Fixed.FromRaw(IntegerMath.Length(X.Raw, Y.Raw, 0));

    /// <summary>The unit vector in this direction; zero stays zero.</summary>
    public readonly FixedVector2 Normalized => IntegerMath.Direction(X.Raw, 0, Y.Raw).XZ;

    /// <summary>This vector laid on the ground plane: (X, 0, Y).</summary>
    public readonly FixedVector3 XOZ => new(X, 0, Y);

    public static FixedVector2 operator -(FixedVector2 a) => new(-a.X, -a.Y);
    public static FixedVector2 operator +(FixedVector2 a, FixedVector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static FixedVector2 operator -(FixedVector2 a, FixedVector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static FixedVector2 operator *(FixedVector2 a, Fixed b) => new(a.X * b, a.Y * b);
    public static FixedVector2 operator *(Fixed a, FixedVector2 b) => b * a;
    public static FixedVector2 operator /(FixedVector2 a, Fixed b) => new(a.X / b, a.Y / b);

    public static Fixed Dot(FixedVector2 a, FixedVector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Positive when <paramref name="b"/> lies counter-clockwise of <paramref name="a"/>.</summary>
    public static Fixed Cross(FixedVector2 a, FixedVector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Positive when the second point lies left of the line from the apex through the first. Nothing is rounded.</summary>
    internal static long Turn(FixedVector2 apex, FixedVector2 first, FixedVector2 second) =>
        (first.X - apex.X).Raw * (second.Y - apex.Y).Raw - (first.Y - apex.Y).Raw * (second.X - apex.X).Raw;

    public static Fixed Distance(FixedVector2 a, FixedVector2 b) => (a - b).Magnitude;
    public static Fixed DistanceSquared(FixedVector2 a, FixedVector2 b) => (a - b).SqrMagnitude;

    /// <summary>The angle between two vectors in degrees, 0 to 180; 0 if either is zero.</summary>
    public static Fixed Angle(FixedVector2 a, FixedVector2 b) => FixedMath.Abs(SignedAngle(a, b));

    /// <summary>The counter-clockwise turn from one vector to another in degrees, -180 to 180.</summary>
    public static Fixed SignedAngle(FixedVector2 from, FixedVector2 to)
    {
        from = from.Normalized;
        to = to.Normalized;
        return FixedMath.Atan2(Cross(from, to), Dot(from, to)) * Fixed.RadToDeg;
    }

    /// <summary>Turns a vector counter-clockwise.</summary>
    public static FixedVector2 Rotate(FixedVector2 vector, Fixed radians)
    {
        var sin = FixedMath.Sin(radians);
        var cos = FixedMath.Cos(radians);
        return new FixedVector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    public override readonly int GetHashCode() => (17 * 31 + X.GetHashCode()) * 31 + Y.GetHashCode();
    public override readonly string ToString() => $"({X}, {Y})";
}
