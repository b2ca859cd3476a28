namespace Ringfall.Client.Foundation.Tallowby.Base.Positions;

/// <summary>A fixed cell of a flat grid, with its hash worked out once.</summary>
public readonly record struct ImmutablePosition2(int x = 0, int y = 0) : IPosition
{
    public readonly int hash = GridMath.Hash(x, y);

    public static readonly ImmutablePosition2 zero = new(0, 0);
    public static readonly ImmutablePosition2 one = new(1, 1);
    public static readonly ImmutablePosition2 right = new(1, 0);
    public static readonly ImmutablePosition2 left = new(-1, 0);
    public static readonly ImmutablePosition2 up = new(0, 1);
    public static readonly ImmutablePosition2 down = new(0, -1);

    public int x { get; } = x;

    public int y { get; } = y;

    public static ImmutablePosition2 RoundedVector(Vector2 v) => new(Scalar.RoundToInt(v.X), Scalar.RoundToInt(v.Y));

    public static ImmutablePosition2 FlooredVector(Vector2 v) => new(Scalar.FloorToInt(v.X), Scalar.FloorToInt(v.Y));

    public static ImmutablePosition2 CeiledVector(Vector2 v) => new(Scalar.CeilToInt(v.X), Scalar.CeilToInt(v.Y));

    public static ImmutablePosition2 operator +(ImmutablePosition2 a, ImmutablePosition2 b) => new(a.x + b.x, a.y + b.y);

    public static ImmutablePosition2 operator -(ImmutablePosition2 a, ImmutablePosition2 b) => new(a.x - b.x, a.y - b.y);

    public static ImmutablePosition2 operator *(ImmutablePosition2 a, int i) => new(a.x * i, a.y * i);

    public static ImmutablePosition2 operator /(ImmutablePosition2 a, int i) => new(GridMath.Divide(a.x, i), GridMath.Divide(a.y, i));

    public static ImmutablePosition2 operator %(ImmutablePosition2 a, int i) =>
        new(GridMath.Remainder(a.x, i), GridMath.Remainder(a.y, i));

    public Vector3 ToVector() => new(x, y, 0);

    public Vector3 ToVector(float width) => ToVector() * width;

    public int GetDistanceTo(IPosition other) => (int)MathF.Sqrt(GridMath.SqrDistance(ToVector(), other));

    public int GetSqrDistanceTo(IPosition other) => (int)GridMath.SqrDistance(ToVector(), other);

    public int GetManhattanDistanceTo(IPosition other) => GridMath.FlatManhattan(ToVector(), other);

    public int GetSqrManhattanDistanceTo(IPosition other) => GridMath.Square(GetManhattanDistanceTo(other));

    public bool Equals(Position2 other) => (x, y) == (other.x, other.y);

    public override int GetHashCode() => hash;

    public override string ToString() => $"{x}, {y}";
}
