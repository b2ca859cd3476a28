using System.Globalization;

namespace Ringfall.Rollback.Maths;

/// <summary>A number with 16 fraction bits whose arithmetic gives the same bits on every machine. Overflow wraps; x / 0 is 0.</summary>
public readonly struct Fixed : IEquatable<Fixed>, IComparable<Fixed>, IComparable
{
    public const int FractionBits = 16;
    public const long RawOne = 1L << FractionBits;

    public readonly long Raw;

    Fixed(long raw) => Raw = raw;

    public static Fixed Zero => default;
    public static Fixed One => new(RawOne);
    public static Fixed Half => new(RawOne / 2);
    public static Fixed Epsilon => new(1);
    public static Fixed MinValue => new(long.MinValue);
    public static Fixed MaxValue => new(long.MaxValue);
    public static Fixed Pi => new(205887);
    public static Fixed TwoPi => new(411775);
    public static Fixed DegToRad => new(1143);
    public static Fixed RadToDeg => new(3754936);

    public static Fixed FromRaw(long raw) => new(raw);

    /// <summary>The value nearest to a decimal. For constants and data: too slow for a tick's inner loops.</summary>
    public static Fixed Of(decimal value) => new((long)decimal.Round(value * RawOne, MidpointRounding.AwayFromZero));

    public static Fixed Ratio(int numerator, int denominator) => (Fixed)numerator / denominator;

    /// <summary>For what enters the simulation from outside, such as input; never for use within a tick.</summary>
    public static Fixed FromFloat(float value) => new((long)(value * RawOne));

    /// <summary>For views; never for use within a tick.</summary>
    public float ToFloat() => Raw / (float)RawOne;

    public static implicit operator Fixed(int value) => new((long)value << FractionBits);

    public static Fixed operator -(Fixed a) => new(-a.Raw);
    public static Fixed operator +(Fixed a, Fixed b) => new(a.Raw + b.Raw);
    public static Fixed operator -(Fixed a, Fixed b) => new(a.Raw - b.Raw);
    public static Fixed operator *(Fixed a, Fixed b) => new((a.Raw * b.Raw) >> FractionBits);
    public static Fixed operator *(Fixed a, int b) => new(a.Raw * b);
    public static Fixed operator *(int a, Fixed b) => new(a * b.Raw);
    public static Fixed operator /(Fixed a, Fixed b) => new(Divide(a.Raw << FractionBits, b.Raw));
    public static Fixed operator /(Fixed a, int b) => new(Divide(a.Raw, b));
    public static Fixed operator %(Fixed a, Fixed b) => new(b.Raw is 0 or -1 ? 0 : a.Raw % b.Raw);

    public static bool operator ==(Fixed a, Fixed b) => a.Raw == b.Raw;
    public static bool operator !=(Fixed a, Fixed b) => a.Raw != b.Raw;
    public static bool operator <(Fixed a, Fixed b) => a.Raw < b.Raw;
    public static bool operator >(Fixed a, Fixed b) => a.Raw > b.Raw;
    public static bool operator <=(Fixed a, Fixed b) => a.Raw <= b.Raw;
    public static bool operator >=(Fixed a, Fixed b) => a.Raw >= b.Raw;

    public bool Equals(Fixed other) => Raw == other.Raw;
    public override bool Equals(object? obj) => obj is Fixed other && Equals(other);
    public override int GetHashCode() => (int)Raw ^ (int)(Raw >> 32);
    public int CompareTo(Fixed other) => Raw.CompareTo(other.Raw);
    int IComparable.CompareTo(object? obj) => obj is Fixed other ? CompareTo(other) : 1;
    public override string ToString() => ((decimal)Raw / RawOne).ToString("0.#####", CultureInfo.InvariantCulture);

    // The processor traps on long.MinValue / -1, which has to wrap like every other overflow.
    static long Divide(long dividend, long divisor) => divisor switch
    {
        0 => 0,
        -1 => -dividend,
        _ => dividend / divisor,
    };
}
