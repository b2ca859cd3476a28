using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Frames;

// Lists and dictionaries that components hold by handle.
public abstract partial class FrameBase
{
    public FrameList<T> AllocateList<T>(int capacity = 0) where T : unmanaged => new(Heap.Allocate(capacity * Unsafe.SizeOf<T>()));

    public FrameDictionary<TKey, TValue> AllocateDictionary<TKey, TValue>(int capacity = 0)
        where TKey : unmanaged
        where TValue : unmanaged => new(AllocateList<DictionaryEntry<TKey, TValue>>(capacity).Handle);

    public HeapList<T> Resolve<T>(FrameList<T> list) where T : unmanaged => new(Heap, list);

    public HeapDictionary<TKey, TValue> Resolve<TKey, TValue>(FrameDictionary<TKey, TValue> dictionary)
        where TKey : unmanaged
        where TValue : unmanaged => new(Heap, dictionary);

    /// <summary>Frees the list, if it is allocated, and clears the handle.</summary>
    public void Free<T>(ref FrameList<T> list) where T : unmanaged
    {
        Heap.Free(list.Handle);
        list = default;
    }

    /// <summary>Frees the dictionary, if it is allocated, and clears the handle.</summary>
    public void Free<TKey, TValue>(ref FrameDictionary<TKey, TValue> dictionary)
        where TKey : unmanaged
        where TValue : unmanaged
    {
        Heap.Free(dictionary.Handle);
        dictionary = default;
    }
}
