namespace Ringfall.Rollback.Maths;

/// <summary>
/// Functions of <see cref="Fixed"/>, in integer arithmetic. Angles are radians; results are within 2 raw units of the truth.
/// </summary>
public static class FixedMath
{
    // The series are summed with 30 fraction bits, so that their rounding stays below a Fixed's last bit.
    const int FineBits = 30;
    const int ExtraBits = FineBits - Fixed.FractionBits;
    const long FineOne = 1L << FineBits;
    const long FineHalfPi = 1686629713;
    const long FinePi = 2 * FineHalfPi;
    const long FineTanEighthPi = 444758426;

    public static Fixed Abs(Fixed value) => value.Raw < 0 ? -value : value;
    public static Fixed Min(Fixed a, Fixed b) => a < b ? a : b;
    public static Fixed Max(Fixed a, Fixed b) => a > b ? a : b;
    public static Fixed Clamp(Fixed value, Fixed min, Fixed max) => value < min ? min : value > max ? max : value;
    public static Fixed Clamp01(Fixed value) => Clamp(value, Fixed.Zero, Fixed.One);

    /// <summary>-1 below zero, otherwise +1: also for zero.</summary>
    public static Fixed Sign(Fixed value) => value.Raw < 0 ? -1 : 1;

    public static Fixed Floor(Fixed value) => Fixed.FromRaw(value.Raw & -Fixed.RawOne);
    public static Fixed Ceiling(Fixed value) => -Floor(-value);

    public static int FloorToInt(Fixed value) => (int)(value.Raw >> Fixed.FractionBits);
    public static int CeilToInt(Fixed value) => FloorToInt(Ceiling(value));
    public static int RoundToInt(Fixed value) => FloorToInt(value + Fixed.Half);

    /// <summary>Interpolates with the factor clamped to [0, 1].</summary>
    public static Fixed Lerp(Fixed from, Fixed to, Fixed factor) => from + (to - from) * Clamp01(factor);

    public static Fixed InverseLerp(Fixed from, Fixed to, Fixed value) => Clamp01((value - from) / (to - from));

    /// <summary>The signed turn from one angle to another along the shorter arc, in [-pi, pi].</summary>
    public static Fixed DeltaRadians(Fixed from, Fixed to)
    {
        var delta = (to - from) % Fixed.TwoPi;
        if (delta > Fixed.Pi)
            return delta - Fixed.TwoPi;
        return delta < -Fixed.Pi ? delta + Fixed.TwoPi : delta;
    }

    /// <summary>The square root, rounded down; 0 for a negative value.</summary>
    public static Fixed Sqrt(Fixed value) => Fixed.FromRaw(value.Raw switch
    {
        <= 0 => 0,
        < 1L << 48 => IntegerMath.Sqrt((ulong)value.Raw << Fixed.FractionBits),
        _ => IntegerMath.Sqrt((ulong)value.Raw) << (Fixed.FractionBits / 2),
    });

    public static Fixed Sin(Fixed radians) => Coarse(FineSin(radians.Raw << ExtraBits));
    public static Fixed Cos(Fixed radians) => Coarse(FineSin((radians.Raw << ExtraBits) + FineHalfPi));

    /// <summary>The angle of the point (x, y) from the x axis, in [-pi, pi]; 0 for the origin.</summary>
    public static Fixed Atan2(Fixed y, Fixed x)
    {
        if (x.Raw == 0 && y.Raw == 0)
            return Fixed.Zero;

        var scale = FineBits - IntegerMath.BitLength(x.Raw, y.Raw, 0);
        var run = Math.Abs(IntegerMath.Rescale(x.Raw, scale));
        var rise = Math.Abs(IntegerMath.Rescale(y.Raw, scale));
        var angle = rise <= run ? FineAtan((rise << FineBits) / run) : FineHalfPi - FineAtan((run << FineBits) / rise);
        var result = Coarse(x.Raw < 0 ? FinePi - angle : angle);
        return y.Raw < 0 ? -result : result;
    }

    /// <summary>The arc cosine of the value clamped to [-1, 1].</summary>
    public static Fixed Acos(Fixed value)
    {
        var cos = Clamp(value, -1, 1).Raw << ExtraBits;
        var sin = IntegerMath.Sqrt((ulong)(FineOne * FineOne - cos * cos));
        return Atan2(Fixed.FromRaw(sin), Fixed.FromRaw(cos));
    }

    static Fixed Coarse(long fine) => Fixed.FromRaw((fine + (1 << (ExtraBits - 1))) >> ExtraBits);

    static long FineProduct(long a, long b) => (a * b) >> FineBits;

    /// <remarks>
    /// Nearly every angle that a tick turns is already within one turn, which spares a remainder's division; so does the half turn,
    /// which a subtraction takes off. Every term of the series is positive, and unsigned divisions by constants cost less.
    /// </remarks>
    static long FineSin(long angle)
    {
        if ((ulong)angle >= 2 * FinePi)
        {
            angle %= 2 * FinePi;
            if (angle < 0)
                angle += 2 * FinePi;
        }

        var isBelow = angle >= FinePi;
        if (isBelow)
            angle -= FinePi;
        angle = Math.Min(angle, FinePi - angle);

        var square = (ulong)FineProduct(angle, angle);
        var sum = FineOne - square / (10 * 11);
        sum = FineOne - UnsignedFineProduct(square, sum) / (8 * 9);
        sum = FineOne - UnsignedFineProduct(square, sum) / (6 * 7);
        sum = FineOne - UnsignedFineProduct(square, sum) / (4 * 5);
        sum = FineOne - UnsignedFineProduct(square, sum) / (2 * 3);
        var sine = FineProduct(angle, (long)sum);
        return isBelow ? -sine : sine;
    }

    static ulong UnsignedFineProduct(ulong a, ulong b) => (a * b) >> FineBits;

    /// <summary>The arc tangent of a slope in [0, 1].</summary>
    static long FineAtan(long slope)
    {
        // The series converges too slowly near 1, so steep slopes are measured from the diagonal.
        var fromDiagonal = slope > FineTanEighthPi;
        if (fromDiagonal)
            slope = ((slope - FineOne) << FineBits) / (slope + FineOne);

        var square = FineProduct(slope, slope);
        var sum = FineOne / 9 - square / 11;
        sum = FineOne / 7 - FineProduct(square, sum);
        sum = FineOne / 5 - FineProduct(square, sum);
        sum = FineOne / 3 - FineProduct(square, sum);
        sum = FineOne - FineProduct(square, sum);
        return FineProduct(slope, sum) + (fromDiagonal ? FineHalfPi / 2 : 0);
    }
}
