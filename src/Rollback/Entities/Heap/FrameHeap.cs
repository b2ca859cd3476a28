/*
 * Keeps a frame's collections as byte blocks: handle n is block n - 1, and a length of -1 marks a
 * free one. Resize sets a block's length and Elements views its bytes as typed values; no type is
 * recorded, so callers must use the same one throughout. CopyFrom and Serialize carry free blocks
 * too, so handles mean the same in the other frame.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ringfall.Rollback.Entities.Heap;

/// <summary>The memory behind a frame's lists and dictionaries: numbered blocks of bytes, copied and serialized with the frame.</summary>
sealed class FrameHeap
{
    const int Unallocated = -1;

    readonly List<Block> blocks = [];

    /// <summary>Blocks from here on are spare buffers, left over from a rolled-back tick.</summary>
    int blockCount;

    /// <summary>Takes the lowest free handle. Handles count from 1.</summary>
    public int Allocate(int capacityBytes)
    {
        // With handles 1 to 3 taken and 2 freed, the search stops at index 1 and gives 2 again;
        // with none free it ends at blockCount and the heap grows by one.
        var index = 0;
        while (index < blockCount && blocks[index].Length != Unallocated)
            index++;

        Use(Math.Max(blockCount, index + 1));
        // A spare buffer may still carry the length of its last use.
        blocks[index].Length = 0;
        Buffers.Reserve(ref blocks[index].Bytes, capacityBytes);
        return index + 1;
    }

    public void Free(int handle)
    {
        // Handle 0 is ignored, but freeing a handle twice throws in BlockOf.
        if (handle != 0)
            BlockOf(handle).Length = Unallocated;
    }

    public bool IsAllocated(int handle) => handle > 0 && handle <= blockCount && blocks[handle - 1].Length != Unallocated;

    /// <summary>The block's elements, until it is next resized. Handle 0 reads as empty.</summary>
    public Span<T> Elements<T>(int handle) where T : unmanaged
    {
        if (handle == 0)
            return [];

        var block = BlockOf(handle);
        return MemoryMarshal.Cast<byte, T>(block.Bytes.AsSpan(0, block.Length));
    }

    public void Resize<T>(int handle, int count) where T : unmanaged
    {
        // Unlike Elements, this throws for handle 0.
        var block = BlockOf(handle);
        block.Length = count * Unsafe.SizeOf<T>();
        Buffers.Reserve(ref block.Bytes, block.Length);
    }

    public void CopyFrom(FrameHeap other)
    {
        Use(other.blockCount);
        for (var i = 0; i < blockCount; i++)
        {
            blocks[i].Length = other.blocks[i].Length;
            // A free block's -1 is raised to 0, so none of its bytes are copied.
            Buffers.Copy(other.blocks[i].Bytes, ref blocks[i].Bytes, Math.Max(0, blocks[i].Length));
        }
    }

    public void Serialize(BitStream stream)
    {
        Use(stream.SerializeCount(blockCount, bitsEach: 32));
        for (var i = 0; i < blockCount; i++)
            blocks[i].Serialize(stream);
    }

    Block BlockOf(int handle) =>
        IsAllocated(handle) ? blocks[handle - 1] : throw new InvalidOperationException($"Collection {handle} is not allocated.");

    void Use(int count)
    {
        while (blocks.Count < count)
            blocks.Add(new Block());

        blockCount = count;
    }

    sealed class Block
    {
        public byte[] Bytes = [];
        public int Length = Unallocated;

        public void Serialize(BitStream stream)
        {
            // Shifted by one to keep the count from being negative: free is 0, empty is 1, 12
            // bytes is 13.
            Length = stream.SerializeCount(Length + 1, bitsEach: 8) - 1;
            Buffers.Reserve(ref Bytes, Length);
            stream.SerializeBytes(Bytes.AsSpan(0, Math.Max(0, Length)));
        }
    }
}
