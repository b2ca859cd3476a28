using System.Numerics;

namespace Ringfall.Rollback.Maths;

/// <summary>A permuted congruential generator. Drawing changes it, so reach it by reference. The all-zero value is a valid seed.</summary>
public record struct RandomState
{
    const ulong Multiplier = 6364136223846793005;
    const ulong BaseIncrement = 1442695040888963407;

    public ulong State;
    public ulong Increment;

    public RandomState(int seed)
    {
        Increment = (ulong)(uint)seed << 1;
        NextBits();
        State += (uint)seed;
        NextBits();
    }

    /// <summary>A value in [0, 1).</summary>
    public Fixed NextFixed() => Fixed.FromRaw(NextBits() >> (32 - Fixed.FractionBits));

    /// <summary>A value in [min, max).</summary>
    public Fixed NextFixed(Fixed min, Fixed max) => min + (max - min) * NextFixed();

    /// <summary>A whole number in [min, max); equal bounds give min.</summary>
    public int NextInt(int min, int max) => Offset(min, (long)max - min);

    /// <summary>A whole number in [min, max].</summary>
    public int NextIntInclusive(int min, int max) => Offset(min, (long)max - min + 1);

    public override readonly int GetHashCode() => (17 * 31 + Fold(State)) * 31 + Fold(Increment);

    static int Fold(ulong word) => (int)word ^ (int)(word >> 32);

    int Offset(int min, long count) => (int)(min + (long)((NextBits() * (ulong)Math.Max(count, 0)) >> 32));

    uint NextBits()
    {
        State = State * Multiplier + ((BaseIncrement + Increment) | 1);
        return BitOperations.RotateRight((uint)(((State >> 18) ^ State) >> 27), (int)(State >> 59));
    }
}
