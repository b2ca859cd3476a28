using System.Numerics;

namespace Ringfall.Rollback.Entities;

/// <summary>Grows the arrays behind frame state. They never shrink, so a warmed-up frame allocates nothing.</summary>
static class Buffers
{
    const int SmallestLength = 16;

    public static void Reserve<T>(ref T[] array, int length)
    {
        if (length > array.Length)
            Array.Resize(ref array, Math.Max(SmallestLength, (int)BitOperations.RoundUpToPowerOf2((uint)length)));
    }

    public static void Copy<T>(T[] source, ref T[] target, int length)
    {
        Reserve(ref target, length);
        source.AsSpan(0, length).CopyTo(target);
    }
}
