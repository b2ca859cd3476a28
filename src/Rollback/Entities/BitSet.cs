using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Entities;

/// <summary>A growing set of small non-negative integers, walked in ascending order.</summary>
public sealed class BitSet : ISerializable
{
    internal const int WordBits = 64;

    ulong[] words = [];

    /// <summary>Words from here on are zero.</summary>
    int usedWords;

    public bool this[int index]
    {
        get => (uint)(index >> 6) < (uint)usedWords && (words[index >> 6] & 1UL << index) != 0;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            if (value == this[index])
                return;

            Use(Math.Max(usedWords, index / WordBits + 1));
            words[index / WordBits] ^= 1UL << index;
        }
    }

    /// <summary>Adds a member without the checks of the indexer: for a set that every read of a component may add to.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Include(int index)
    {
        var word = index >> 6;
        if ((uint)word < (uint)usedWords)
            words[word] |= 1UL << index;
        else
            IncludeBeyond(index);
    }

    internal void Clear()
    {
        words.AsSpan(0, usedWords).Clear();
        usedWords = 0;
    }

    void IncludeBeyond(int index)
    {
        Use(index / WordBits + 1);
        words[index / WordBits] |= 1UL << index;
    }

    /// <summary>The members by 64 in a word, the lowest in bit 0 of the first: for loops that must walk a set quickly.</summary>
    internal ReadOnlySpan<ulong> Words => words.AsSpan(0, usedWords);

    /// <summary>The lowest member that is at least <paramref name="start"/>, or -1.</summary>
    public int NextFrom(int start)
    {
        var wanted = ulong.MaxValue << start;
        for (var word = start >> 6; word < usedWords; word++, wanted = ulong.MaxValue)
        {
            var bits = words[word] & wanted;
            if (bits != 0)
                return word * WordBits + BitOperations.TrailingZeroCount(bits);
        }

        return -1;
    }

    public void CopyFrom(BitSet other)
    {
        Use(other.usedWords);
        other.words.AsSpan(0, usedWords).CopyTo(words);
    }

    /// <summary>Trailing empty words are left out, so that equal sets give equal bytes whatever they held before.</summary>
    public void Serialize(BitStream stream)
    {
        Use(stream.SerializeCount(words.AsSpan(0, usedWords).LastIndexOfAnyExcept(0UL) + 1, WordBits));
        foreach (ref var word in words.AsSpan(0, usedWords))
            stream.Serialize(ref word);
    }

    public override string ToString() => $"[{string.Join(", ", Enumerable.Range(0, usedWords * WordBits).Where(index => this[index]))}]";

    void Use(int wordCount)
    {
        Buffers.Reserve(ref words, wordCount);
        if (wordCount < usedWords)
            words.AsSpan(wordCount..usedWords).Clear();

        usedWords = wordCount;
    }
}
