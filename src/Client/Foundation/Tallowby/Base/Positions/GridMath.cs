namespace Ringfall.Client.Foundation.Tallowby.Base.Positions;

/// <summary>The arithmetic of the mutable position types, which the immutable ones borrow.</summary>
static class GridMath
{
    public static int Hash(int x, int y, int z = 0) => (x * 73856093 ^ y * 19349669 ^ z * 83492791) % 65537;

    /// <summary>Never throws: by zero it gives zero, and by -1 it wraps around.</summary>
    public static int Divide(int value, int by) => by switch { 0 => 0, -1 => -value, _ => value / by };

    public static int Remainder(int value, int by) => value - Divide(value, by) * by;

    public static int Square(int value) => value * value;

    public static float SqrDistance(Vector3 from, IPosition to) => Vector3.DistanceSquared(from, to.ToVector());

    public static int Manhattan(Vector3 from, IPosition to) => (int)Math.GetManhattanDistance(from, to.ToVector());

    public static int FlatManhattan(Vector3 from, IPosition to) => (int)Math.GetManhattanDistance(from, to.ToVector() with { Z = 0 });
}
