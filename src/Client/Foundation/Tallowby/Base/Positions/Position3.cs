/*
 * Integer grid cell with component-wise arithmetic and conversions to and from float vectors. The
 * three vector factories treat each component on its own, and division and remainder go through
 * GridMath instead of the plain C# operators. Distances first turn the cell into a Vector3, then
 * let GridMath measure against an IPosition of whatever type. Set and Reset replace the whole
 * struct in place, so calling them on a copy leaves the source cell unchanged.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base.Positions;

/// <summary>A cell of a spatial grid.</summary>
public record struct Position3(int x = 0, int y = 0, int z = 0) : IPosition
{
    public static Position3 zero => new(0, 0, 0);
    public static Position3 one => new(1, 1, 1);
    public static Position3 right => new(1, 0, 0);
    public static Position3 left => new(-1, 0, 0);
    public static Position3 up => new(0, 1, 0);
    public static Position3 down => new(0, -1, 0);
    public static Position3 forward => new(0, 0, 1);
    public static Position3 back => new(0, 0, -1);

    public static Position3 RoundedVector(Vector3 v) => new(Scalar.RoundToInt(v.X), Scalar.RoundToInt(v.Y), Scalar.RoundToInt(v.Z));

    public static Position3 FlooredVector(Vector3 v) => new(Scalar.FloorToInt(v.X), Scalar.FloorToInt(v.Y), Scalar.FloorToInt(v.Z));

    public static Position3 CeiledVector(Vector3 v) => new(Scalar.CeilToInt(v.X), Scalar.CeilToInt(v.Y), Scalar.CeilToInt(v.Z));

    public static Position3 operator +(Position3 a, Position3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Position3 operator -(Position3 a, Position3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Position3 operator *(Position3 a, int i) => new(a.x * i, a.y * i, a.z * i);

    public static Position3 operator /(Position3 a, int i) =>
        new(GridMath.Divide(a.x, i), GridMath.Divide(a.y, i), GridMath.Divide(a.z, i));

    public static Position3 operator %(Position3 a, int i) =>
        new(GridMath.Remainder(a.x, i), GridMath.Remainder(a.y, i), GridMath.Remainder(a.z, i));

    public void Set(int x, int y, int z) => this = new(x, y, z);

    public void Reset() => this = zero;

    public readonly Vector3 ToVector() => new(x, y, z);

    public readonly Vector3 ToVector(float width) => ToVector() * width;

    /// <summary>
    /// Signs are dropped before comparing, so (-5, 2, 3) gives 5. int.Abs throws an
    /// OverflowException for int.MinValue.
    /// </summary>
    public readonly int GetLongestComponent() => int.Max(int.Abs(x), int.Max(int.Abs(y), int.Abs(z)));

    public readonly bool IsZero() => this == zero;

    /// <summary>
    /// The cast cuts off the fraction and does not round: a squared distance of 3 has the root 1.73
    /// and gives 1.
    /// </summary>
    public readonly int GetDistanceTo(IPosition other) => (int)MathF.Sqrt(GridMath.SqrDistance(ToVector(), other));

    public readonly int GetSqrDistanceTo(IPosition other) => (int)GridMath.SqrDistance(ToVector(), other);

    public readonly int GetManhattanDistanceTo(IPosition other) => GridMath.Manhattan(ToVector(), other);

    /// <summary>
    /// Squares the finished sum, not the single components, so a Manhattan distance of 3 becomes 9.
    /// </summary>
    public readonly int GetSqrManhattanDistanceTo(IPosition other) => GridMath.Square(GetManhattanDistanceTo(other));

    public readonly bool Equals(ImmutablePosition3 other) => other.Equals(this);

    public override readonly int GetHashCode() => GridMath.Hash(x, y, z);

    public override readonly string ToString() => $"{x}, {y}, {z}";
}
