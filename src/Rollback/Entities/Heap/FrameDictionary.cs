namespace Ringfall.Rollback.Entities.Heap;

/// <summary>A component's handle of a dictionary on the frame heap; 0 when not allocated. <c>Frame.Resolve</c> gives it.</summary>
public record struct FrameDictionary<TKey, TValue>(int Handle) : ISerializable, IHeapHandle
    where TKey : unmanaged
    where TValue : unmanaged
{
    public readonly bool IsAllocated => Handle != 0;

    internal readonly FrameList<DictionaryEntry<TKey, TValue>> Entries => new(Handle);

    public void Serialize(BitStream stream)
    {
        var entries = Entries;
        entries.Serialize(stream);
        Handle = entries.Handle;
    }

    public override readonly int GetHashCode() => Handle;

    readonly string IHeapHandle.Describe(FrameHeap heap) => ((IHeapHandle)Entries).Describe(heap);
}
