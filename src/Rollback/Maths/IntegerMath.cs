using System.Numerics;

namespace Ringfall.Rollback.Maths;

/// <summary>Roots and lengths of raw values, which keep the low bits that a product of two <see cref="Fixed"/> would drop.</summary>
static class IntegerMath
{
    const int SquarableBits = 31;

    /// <summary>For each top byte, 16 times a root that is never too small: a seed that Newton's method improves from above.</summary>
    static readonly ushort[] Seeds = BuildSeeds();

    /// <summary>The square root, rounded down.</summary>
    public static long Sqrt(ulong value)
    {
        if (value == 0)
            return 0;

        var shift = Math.Max(0, BitOperations.Log2(value) - 6) & ~1;
        var root = (((ulong)Seeds[value >> shift] << (shift / 2)) >> 4) + 1;
        root = (root + value / root) >> 1;
        root = (root + value / root) >> 1;
        if (shift > 40)
            root = Math.Min((root + value / root) >> 1, uint.MaxValue);
        while (root * root > value)
            root--;
        return (long)root;
    }

    public static long Length(long x, long y, long z)
    {
        var excess = Math.Max(0, BitLength(x, y, z) - SquarableBits);
        x >>= excess;
        y >>= excess;
        z >>= excess;
        return Sqrt((ulong)(x * x) + (ulong)(y * y) + (ulong)(z * z)) << excess;
    }

    /// <summary>The unit vector along raw components of any size; zero for zero.</summary>
    public static FixedVector3 Direction(long x, long y, long z)
    {
        const int workingBits = 22;
        var bits = BitLength(x, y, z);
        if ((x | y | z) == 0)
            return default;

        x = Rescale(x, workingBits - bits);
        y = Rescale(y, workingBits - bits);
        z = Rescale(z, workingBits - bits);
        var length = Sqrt((ulong)(x * x + y * y + z * z));
        return new FixedVector3(Fraction(x, length), Fraction(y, length), Fraction(z, length));
    }

    public static int BitLength(long x, long y, long z) => 64 - BitOperations.LeadingZeroCount(Magnitude(x) | Magnitude(y) | Magnitude(z));

    public static long Rescale(long value, int bits) => bits >= 0 ? value << bits : value >> -bits;

    static Fixed Fraction(long part, long whole) => Fixed.FromRaw((part << Fixed.FractionBits) / whole);

    static ulong Magnitude(long value) => (ulong)(value < 0 ? -value : value);

    static ushort[] BuildSeeds()
    {
        var seeds = new ushort[256];
        ushort root = 0;
        for (var top = 0; top < seeds.Length; top++)
        {
            while (root * root < (top + 1) * 256)
                root++;
            seeds[top] = root;
        }

        return seeds;
    }
}
