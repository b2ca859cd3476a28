/*
 * Compares fixed-point maths with double precision, with exact integer arithmetic and with known
 * answers at the edges of the range. Generators have constant seeds, so a failure can be repeated.
 * AnyValue supplies numbers of widely differing size, Real converts them for the comparison, and
 * AssertNear allows vectors a small rounding error.
 */
namespace Ringfall.Rollback.Tests.Maths;

public class FixedMathTests
{
    /// <summary>
    /// The step between neighbouring fixed-point values; tolerances are given in multiples of it.
    /// </summary>
    const double RawUnit = 1.0 / Fixed.RawOne;

    [Fact]
    public void Functions_agree_with_double_precision_within_two_raw_units()
    {
        var random = new Random(1);
        for (var i = 0; i < 50_000; i++)
        {
            var (a, b) = (AnyValue(random), AnyValue(random));
            // The upper bound is exclusive, so the added one lets the value reach exactly 1, the
            // end of the range on which Acos is defined.
            var unit = Fixed.FromRaw(random.NextInt64(-Fixed.RawOne, Fixed.RawOne + 1));
            var angle = a % 1000;

            Assert.Equal(Math.Sin(Real(angle)), Real(FixedMath.Sin(angle)), 2 * RawUnit);
            Assert.Equal(Math.Cos(Real(angle)), Real(FixedMath.Cos(angle)), 2 * RawUnit);
            Assert.Equal(Math.Atan2(Real(a), Real(b)), Real(FixedMath.Atan2(a, b)), 2 * RawUnit);
            Assert.Equal(Math.Acos(Real(unit)), Real(FixedMath.Acos(unit)), 2 * RawUnit);
            // One unit is enough here because a root rounded down is off by less than one.
            Assert.Equal(Math.Sqrt(Math.Abs(Real(a))), Real(FixedMath.Sqrt(FixedMath.Abs(a))), RawUnit);
        }
    }

    [Fact]
    public void A_root_is_rounded_down_exactly_at_every_size()
    {
        var random = new Random(2);
        // Random shifts spread the values over all bit lengths. Squares and their predecessors,
        // and powers of two and theirs, sit where a root steps from one integer to the next and an
        // error of one would show.
        var values = Enumerable.Range(0, 200_000)
            .Select(_ => random.NextInt64(long.MaxValue) >> random.Next(63))
            .Concat(Enumerable.Range(1, 3_000).SelectMany(root => new[] { (long)root * root - 1, (long)root * root }))
            .Concat(Enumerable.Range(0, 63).SelectMany(bit => new[] { (1L << bit) - 1, 1L << bit }))
            .Append(long.MaxValue);
        foreach (var raw in values)
        {
            // Below 2^48 the root is taken of the raw value widened by the fraction bits; above, of the raw value alone.
            var (radicand, scale) = raw < 1L << 48 ? ((UInt128)raw << Fixed.FractionBits, 0) : ((UInt128)raw, Fixed.FractionBits / 2);
            // For large values the result is the integer root shifted up by half the fraction
            // bits, so shifting it down gives that root back.
            var root = (UInt128)(FixedMath.Sqrt(Fixed.FromRaw(raw)).Raw >> scale);
            // Holds for the rounded-down root alone: for 8 it is 2, as 4 <= 8 and 9 > 8. The
            // 128-bit type keeps the widened value and the squares from overflowing.
            Assert.True(root * root <= radicand && (root + 1) * (root + 1) > radicand, $"The root of {raw} raw came out at {root}.");
        }
    }

    [Fact]
    public void Gives_exact_answers_at_the_edges()
    {
        Assert.Equal(0, FixedMath.Sin(0));
        Assert.Equal(1, FixedMath.Cos(0));
        Assert.Equal(0, FixedMath.Acos(1));
        Assert.Equal(1, FixedMath.Sqrt(1));
        // Division by zero gives zero instead of throwing, and the overflowing quotient in the
        // next line stays at the minimum.
        Assert.Equal(0, Fixed.One / Fixed.Zero);
        Assert.Equal(Fixed.MinValue, Fixed.MinValue / -1);
        // The remainder takes the sign of the dividend.
        Assert.Equal(-1, (Fixed)(-7) % 3);
        // This half goes up to -1, neither away from zero nor to the even -2.
        Assert.Equal(-1, FixedMath.RoundToInt(Fixed.Of(-1.5m)));
        Assert.Equal(FixedVector3.Zero, FixedVector3.Zero.Normalized);
        Assert.Equal(FixedVector3.Up, new FixedVector3(0, Fixed.Epsilon, 0).Normalized);
    }

    [Fact]
    public void Rotations_are_left_handed()
    {
        AssertNear(FixedVector3.Forward, FixedVector3.Cross(FixedVector3.Right, FixedVector3.Up));
        AssertNear(FixedVector3.Right, FixedQuaternion.Euler(0, 90, 0) * FixedVector3.Forward);
        // The axis has length 7, so AngleAxis must normalize it itself.
        AssertNear(FixedVector3.Down, FixedQuaternion.AngleAxis(90, FixedVector3.Right * 7) * FixedVector3.Forward);
        AssertNear(FixedVector3.Up, FixedQuaternion.LookRotation(FixedVector3.Up) * FixedVector3.Forward);
        Assert.Equal(90, FixedMath.RoundToInt(FixedVector3.SignedAngle(FixedVector3.Forward, FixedVector3.Right, FixedVector3.Up)));
    }

    [Fact]
    public void A_look_rotation_is_recovered_from_its_axes_and_approached_in_limited_steps()
    {
        var random = new RandomState(3);
        for (var i = 0; i < 500; i++)
        {
            var rotation = FixedQuaternion.Euler(random.NextFixed(-80, 80), random.NextFixed(0, 360), random.NextFixed(0, 360));
            var look = FixedQuaternion.LookRotation(rotation * FixedVector3.Forward, rotation * FixedVector3.Up);
            AssertNear(rotation * FixedVector3.Right, look * FixedVector3.Right);

            var before = Real(FixedQuaternion.Angle(FixedQuaternion.Identity, rotation));
            var after = Real(FixedQuaternion.Angle(FixedQuaternion.RotateTowards(FixedQuaternion.Identity, rotation, 20), rotation));
            // A step is limited to 20 degrees and must not overshoot: 50 degrees apart leaves 30,
            // and 15 apart leaves 0.
            Assert.Equal(Math.Max(0, before - 20), after, 0.05);
        }
    }

    [Fact]
    public void Slerp_copes_with_zero_and_opposite_vectors()
    {
        AssertNear(FixedVector3.Right / 2, FixedVector3.Slerp(FixedVector3.Zero, FixedVector3.Right, Fixed.Half));
        // Opposite vectors leave the plane of the turn open; the way by the right is expected. The
        // length is interpolated separately: halfway between 1 and 3 is 2.
        AssertNear(FixedVector3.Right * 2, FixedVector3.Slerp(FixedVector3.Forward, FixedVector3.Back * 3, Fixed.Half));
    }

    [Fact]
    public void An_unseeded_generator_draws_evenly_within_its_bounds()
    {
        var random = default(RandomState);
        var counts = new int[6];
        // The six results -2 to 3 are counted at indices 0 to 5. About 1000 of each are expected,
        // and the range below allows a tenth either way.
        for (var i = 0; i < 6000; i++)
            counts[random.NextIntInclusive(-2, 3) + 2]++;

        Assert.All(counts, count => Assert.InRange(count, 900, 1100));
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal(4, random.NextInt(4, 4));
    }

    /// <summary>
    /// The arithmetic shift keeps the sign and leaves raw magnitudes from at most 2^46 down to a
    /// few units.
    /// </summary>
    static Fixed AnyValue(Random random) => Fixed.FromRaw(random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(17, 60));

    static double Real(Fixed value) => value.Raw * RawUnit;

    static void AssertNear(FixedVector3 expected, FixedVector3 actual) =>
        Assert.True(FixedVector3.Distance(expected, actual) < Fixed.Of(0.002m), $"Expected {expected}, got {actual}");
}
