/*
 * Holds integer coordinates that can be changed in place, unlike ImmutablePosition2, which borrows
 * its arithmetic and hash from here. Division and remainder go through GridMath, which does not
 * throw. Distances are measured between float vectors and then cut to an int, except in
 * GetDistanceFloatTo.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base.Positions;

/// <summary>A cell of a flat grid.</summary>
public record struct Position2(int x = 0, int y = 0) : IPosition
{
    public static Position2 zero => new(0, 0);
    public static Position2 one => new(1, 1);
    public static Position2 right => new(1, 0);
    public static Position2 left => new(-1, 0);
    public static Position2 up => new(0, 1);
    public static Position2 down => new(0, -1);

    public static Position2 RoundedVector(Vector2 v) => new(Scalar.RoundToInt(v.X), Scalar.RoundToInt(v.Y));

    public static Position2 Rounded(float x, float y) => RoundedVector(new Vector2(x, y));

    /// <summary>
    /// Goes down below zero too: -1.5 becomes -2, where CeiledVector gives -1.
    /// </summary>
    public static Position2 FlooredVector(Vector2 v) => new(Scalar.FloorToInt(v.X), Scalar.FloorToInt(v.Y));

    public static Position2 Floored(float x, float y) => FlooredVector(new Vector2(x, y));

    public static Position2 CeiledVector(Vector2 v) => new(Scalar.CeilToInt(v.X), Scalar.CeilToInt(v.Y));

    public static Position2 Ceiled(float x, float y) => CeiledVector(new Vector2(x, y));

    public static Position2 operator +(Position2 a, Position2 b) => new(a.x + b.x, a.y + b.y);

    public static Position2 operator -(Position2 a, Position2 b) => new(a.x - b.x, a.y - b.y);

    public static Position2 operator *(Position2 a, int i) => new(a.x * i, a.y * i);

    /// <summary>
    /// By 0 this gives (0, 0), and the remainder below then returns the whole cell.
    /// </summary>
    public static Position2 operator /(Position2 a, int i) => new(GridMath.Divide(a.x, i), GridMath.Divide(a.y, i));

    public static Position2 operator %(Position2 a, int i) => new(GridMath.Remainder(a.x, i), GridMath.Remainder(a.y, i));

    /// <summary>
    /// Writes to the variable it is called on, so changing a copy leaves the source alone.
    /// </summary>
    public void Set(int x, int y) => this = new(x, y);

    public void Reset() => this = zero;

    public readonly Vector3 ToVector() => new(x, y, 0);

    public readonly Vector3 ToVector(float scaleFactor) => ToVector() * scaleFactor;

    public readonly Vector2 ToVector2() => new(x, y);

    /// <summary>
    /// Puts the grid's y on the Z axis and leaves Y at 0.
    /// </summary>
    public readonly Vector3 ToVectorXZ(float scaleFactor = 1) => new Vector3(x, 0, y) * scaleFactor;

    public readonly float GetDistanceFloatTo(IPosition other) => MathF.Sqrt(GridMath.SqrDistance(ToVector(), other));

    public readonly int GetDistanceTo(IPosition other) => (int)MathF.Sqrt(GridMath.SqrDistance(ToVector(), other));

    public readonly int GetSqrDistanceTo(IPosition other) => (int)GridMath.SqrDistance(ToVector(), other);

    /// <summary>
    /// Drops the other's Z, which the straight distances keep: from (0, 0) to (1, 2, 5) this is 3,
    /// while the squared distance is 30.
    /// </summary>
    public readonly int GetManhattanDistanceTo(IPosition other) => GridMath.FlatManhattan(ToVector(), other);

    public readonly int GetSqrManhattanDistanceTo(IPosition other) => GridMath.Square(GetManhattanDistanceTo(other));

    /// <summary>
    /// ImmutablePosition2 compares its cell by the generated equality, so the two methods do not
    /// call each other for ever.
    /// </summary>
    public readonly bool Equals(ImmutablePosition2 other) => other.Equals(this);

    /// <summary>
    /// ImmutablePosition2 stores this value, so equal cells of both types hash alike.
    /// </summary>
    public override readonly int GetHashCode() => GridMath.Hash(x, y);

    public override readonly string ToString() => $"{x}, {y}";
}
