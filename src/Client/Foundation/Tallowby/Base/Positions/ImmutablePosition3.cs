/*
 * Pairs a private Position3 with its hash, so that a dictionary lookup need not work the hash out
 * again. Operators and the vector factories build a new Position3 and pass it to the private
 * constructor, leaving their operands unchanged. The arithmetic lives in Position3, so a change
 * there changes this type too.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base.Positions;

/// <summary>A fixed cell of a spatial grid, with its hash worked out once. Its arithmetic is that of <see cref="Position3"/>.</summary>
public readonly record struct ImmutablePosition3 : IPosition
{
    readonly Position3 cell;
    /// <summary>
    /// Set together with the cell and readonly, so the two cannot drift apart.
    /// </summary>
    public readonly int hash;

    /// <summary>
    /// Built once and stored, so reading a constant does not hash again.
    /// </summary>
    public static readonly ImmutablePosition3 zero = new(Position3.zero);
    public static readonly ImmutablePosition3 one = new(Position3.one);
    public static readonly ImmutablePosition3 right = new(Position3.right);
    public static readonly ImmutablePosition3 left = new(Position3.left);
    public static readonly ImmutablePosition3 up = new(Position3.up);
    public static readonly ImmutablePosition3 down = new(Position3.down);
    public static readonly ImmutablePosition3 forward = new(Position3.forward);
    public static readonly ImmutablePosition3 back = new(Position3.back);

    /// <summary>
    /// Give at least one argument to run this: in C#, new ImmutablePosition3() is the default
    /// value, with both fields zeroed.
    /// </summary>
    public ImmutablePosition3(int x = 0, int y = 0, int z = 0)
        : this(new Position3(x, y, z))
    {
    }

    /// <summary>Every value is built here, so none lacks its hash.</summary>
    ImmutablePosition3(Position3 cell) => (this.cell, hash) = (cell, cell.GetHashCode());

    public int x => cell.x;

    public int y => cell.y;

    public int z => cell.z;

    public static ImmutablePosition3 RoundedVector(Vector3 v) => new(Position3.RoundedVector(v));

    public static ImmutablePosition3 FlooredVector(Vector3 v) => new(Position3.FlooredVector(v));

    public static ImmutablePosition3 CeiledVector(Vector3 v) => new(Position3.CeiledVector(v));

    public static ImmutablePosition3 operator +(ImmutablePosition3 a, ImmutablePosition3 b) => new(a.cell + b.cell);

    public static ImmutablePosition3 operator -(ImmutablePosition3 a, ImmutablePosition3 b) => new(a.cell - b.cell);

    public static ImmutablePosition3 operator *(ImmutablePosition3 a, int i) => new(a.cell * i);

    public static ImmutablePosition3 operator /(ImmutablePosition3 a, int i) => new(a.cell / i);

    public static ImmutablePosition3 operator %(ImmutablePosition3 a, int i) => new(a.cell % i);

    public Vector3 ToVector() => cell.ToVector();

    public Vector3 ToVector(float width) => cell.ToVector(width);

    public int GetDistanceTo(IPosition other) => cell.GetDistanceTo(other);

    public int GetSqrDistanceTo(IPosition other) => cell.GetSqrDistanceTo(other);

    public int GetManhattanDistanceTo(IPosition other) => cell.GetManhattanDistanceTo(other);

    public int GetSqrManhattanDistanceTo(IPosition other) => cell.GetSqrManhattanDistanceTo(other);

    /// <summary>
    /// Lets a plain Position3 be compared without wrapping it, and so without working out a hash.
    /// </summary>
    public bool Equals(Position3 other) => cell == other;

    /// <summary>
    /// Replaces the hash that the record would generate from both fields.
    /// </summary>
    public override int GetHashCode() => hash;

    public override string ToString() => cell.ToString();
}
