/*
 * Folds numbers, text and bytes into hashes by fixed arithmetic; text goes through Wide and then
 * the folding Of, while Crc starts from the caller's seed.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Ringfall.Rollback.Serialization;

/// <summary>Hashes that are the same in every process, unlike the runtime's own.</summary>
public static class StableHash
{
    const ulong FnvOffset = 14695981039346656037;
    const ulong FnvPrime = 1099511628211;

    /// <summary>
    /// Both halves count: 0x1_0000_0002 gives 2 ^ 1 = 3.
    /// </summary>
    public static int Of(long value) => (int)value ^ (int)(value >> 32);

    public static int Of(string? text) => text is null ? 0 : Of(Wide(text));

    /// <summary>64-bit FNV-1a over the text's characters.</summary>
    public static long Wide(string text)
    {
        var hash = FnvOffset;
        foreach (var character in text)
            hash = (hash ^ character) * FnvPrime;

        return (long)hash;
    }

    public static uint Crc(uint seed, ReadOnlySpan<byte> bytes)
    {
        var crc = seed;
        // Little-endian words give the same result as going byte by byte; 13 bytes take one such
        // step and five single ones.
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(bytes));

        foreach (var value in bytes)
            crc = BitOperations.Crc32C(crc, value);

        return crc;
    }
}
