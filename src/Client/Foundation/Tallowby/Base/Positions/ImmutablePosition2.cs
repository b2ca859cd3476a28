/*
 * Wraps a Position2 and stores its hash beside it, which suits keys that are looked up often. Each
 * operator unwraps the cells, lets Position2 do the arithmetic and wraps the result through the
 * private constructor, which hashes it anew. Distances and text are passed straight through.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base.Positions;

/// <summary>A fixed cell of a flat grid, with its hash worked out once. Its arithmetic is that of <see cref="Position2"/>.</summary>
public readonly record struct ImmutablePosition2 : IPosition
{
    readonly Position2 cell;
    public readonly int hash;

    public static readonly ImmutablePosition2 zero = new(Position2.zero);
    public static readonly ImmutablePosition2 one = new(Position2.one);
    public static readonly ImmutablePosition2 right = new(Position2.right);
    public static readonly ImmutablePosition2 left = new(Position2.left);
    public static readonly ImmutablePosition2 up = new(Position2.up);
    public static readonly ImmutablePosition2 down = new(Position2.down);

    /// <summary>
    /// Calling new ImmutablePosition2() without arguments skips this constructor and gives the
    /// default value. That equals zero all the same, since the hash of (0, 0) is 0.
    /// </summary>
    public ImmutablePosition2(int x = 0, int y = 0)
        : this(new Position2(x, y))
    {
    }

    /// <summary>Every value is built here, so none lacks its hash.</summary>
    ImmutablePosition2(Position2 cell) => (this.cell, hash) = (cell, cell.GetHashCode());

    public int x => cell.x;

    public int y => cell.y;

    public static ImmutablePosition2 RoundedVector(Vector2 v) => new(Position2.RoundedVector(v));

    public static ImmutablePosition2 FlooredVector(Vector2 v) => new(Position2.FlooredVector(v));

    public static ImmutablePosition2 CeiledVector(Vector2 v) => new(Position2.CeiledVector(v));

    public static ImmutablePosition2 operator +(ImmutablePosition2 a, ImmutablePosition2 b) => new(a.cell + b.cell);

    public static ImmutablePosition2 operator -(ImmutablePosition2 a, ImmutablePosition2 b) => new(a.cell - b.cell);

    public static ImmutablePosition2 operator *(ImmutablePosition2 a, int i) => new(a.cell * i);

    /// <summary>
    /// Truncates towards zero, so -7 / 2 is -3, and dividing by 0 gives 0.
    /// </summary>
    public static ImmutablePosition2 operator /(ImmutablePosition2 a, int i) => new(a.cell / i);

    /// <summary>
    /// -7 % 2 is -1, and a remainder by 0 gives the value back.
    /// </summary>
    public static ImmutablePosition2 operator %(ImmutablePosition2 a, int i) => new(a.cell % i);

    public Vector3 ToVector() => cell.ToVector();

    public Vector3 ToVector(float width) => cell.ToVector(width);

    public int GetDistanceTo(IPosition other) => cell.GetDistanceTo(other);

    public int GetSqrDistanceTo(IPosition other) => cell.GetSqrDistanceTo(other);

    public int GetManhattanDistanceTo(IPosition other) => cell.GetManhattanDistanceTo(other);

    public int GetSqrManhattanDistanceTo(IPosition other) => cell.GetSqrManhattanDistanceTo(other);

    /// <summary>
    /// Compares cells alone. The generated equality between two of this type also compares the
    /// hashes, which agree whenever the cells do.
    /// </summary>
    public bool Equals(Position2 other) => cell == other;

    public override int GetHashCode() => hash;

    public override string ToString() => cell.ToString();
}
