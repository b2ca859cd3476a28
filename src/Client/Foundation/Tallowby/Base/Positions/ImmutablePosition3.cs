namespace Ringfall.Client.Foundation.Tallowby.Base.Positions;

/// <summary>A fixed cell of a spatial grid, with its hash worked out once.</summary>
public readonly record struct ImmutablePosition3(int x = 0, int y = 0, int z = 0) : IPosition
{
    public readonly int hash = GridMath.Hash(x, y, z);

    public static readonly ImmutablePosition3 zero = new(0, 0, 0);
    public static readonly ImmutablePosition3 one = new(1, 1, 1);
    public static readonly ImmutablePosition3 right = new(1, 0, 0);
    public static readonly ImmutablePosition3 left = new(-1, 0, 0);
    public static readonly ImmutablePosition3 up = new(0, 1, 0);
    public static readonly ImmutablePosition3 down = new(0, -1, 0);
    public static readonly ImmutablePosition3 forward = new(0, 0, 1);
    public static readonly ImmutablePosition3 back = new(0, 0, -1);

    public int x { get; } = x;

    public int y { get; } = y;

    public int z { get; } = z;

    public static ImmutablePosition3 RoundedVector(Vector3 v) =>
        new(Scalar.RoundToInt(v.X), Scalar.RoundToInt(v.Y), Scalar.RoundToInt(v.Z));

    public static ImmutablePosition3 FlooredVector(Vector3 v) =>
        new(Scalar.FloorToInt(v.X), Scalar.FloorToInt(v.Y), Scalar.FloorToInt(v.Z));

    public static ImmutablePosition3 CeiledVector(Vector3 v) => new(Scalar.CeilToInt(v.X), Scalar.CeilToInt(v.Y), Scalar.CeilToInt(v.Z));

    public static ImmutablePosition3 operator +(ImmutablePosition3 a, ImmutablePosition3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static ImmutablePosition3 operator -(ImmutablePosition3 a, ImmutablePosition3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static ImmutablePosition3 operator *(ImmutablePosition3 a, int i) => new(a.x * i, a.y * i, a.z * i);

    public static ImmutablePosition3 operator /(ImmutablePosition3 a, int i) =>
        new(GridMath.Divide(a.x, i), GridMath.Divide(a.y, i), GridMath.Divide(a.z, i));

    public static ImmutablePosition3 operator %(ImmutablePosition3 a, int i) =>
        new(GridMath.Remainder(a.x, i), GridMath.Remainder(a.y, i), GridMath.Remainder(a.z, i));

    public Vector3 ToVector() => new(x, y, z);

    public Vector3 ToVector(float width) => ToVector() * width;

    public int GetDistanceTo(IPosition other) => (int)MathF.Sqrt(GridMath.SqrDistance(ToVector(), other));

    public int GetSqrDistanceTo(IPosition other) => (int)GridMath.SqrDistance(ToVector(), other);

    public int GetManhattanDistanceTo(IPosition other) => GridMath.Manhattan(ToVector(), other);

    public int GetSqrManhattanDistanceTo(IPosition other) => GridMath.Square(GetManhattanDistanceTo(other));

    public bool Equals(Position3 other) => (x, y, z) == (other.x, other.y, other.z);

    public override int GetHashCode() => hash;

    public override string ToString() => $"{x}, {y}, {z}";
}
