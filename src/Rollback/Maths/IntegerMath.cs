using System.Numerics;

namespace Ringfall.Rollback.Maths;

/// <summary>Roots and lengths of raw values, which keep the low bits that a product of two <see cref="Fixed"/> would drop.</summary>
static class IntegerMath
{
    const int SquarableBits = 31;

    /// <summary>The bits of a value that pick its seed: enough for one step of Newton's method to come within a few units.</summary>
    const int SeedBits = 12;

    /// <summary>Values up to this many bits take that single step; above, the seed's error would take too many to walk off.</summary>
    const int OneStepBits = 46;

    /// <summary>For each value of the top bits, 512 times a root that is never too small: a seed that Newton's method improves from
    /// above.</summary>
    static readonly ushort[] Seeds = BuildSeeds();

    /// <summary>The square root, rounded down.</summary>
    /// <remarks>Each step of Newton's method costs a division, the dearest part. A finer seed saves one for the lengths that a tick
    /// works out most, and counting down to the exact root, which any steps that end above it allow, makes the result the same.</remarks>
    public static long Sqrt(ulong value)
    {
        if (value == 0)
            return 0;

        var bits = BitOperations.Log2(value) + 1;
        var shift = Math.Max(0, bits - SeedBits + 1) & ~1;
        var root = (((ulong)Seeds[value >> shift] << (shift / 2)) >> 9) + 1;
        root = (root + value / root) >> 1;
        if (bits > OneStepBits)
        {
            root = (root + value / root) >> 1;
            root = Math.Min((root + value / root) >> 1, uint.MaxValue);
        }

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
        var seeds = new ushort[1 << SeedBits];
        ulong root = 0;
        for (var top = 0; top < seeds.Length; top++)
        {
            while (root * root < (ulong)(top + 1) << 18)
                root++;
            seeds[top] = (ushort)root;
        }

        return seeds;
    }
}
