namespace Ringfall.Rollback.Entities.Heap;

/// <summary>A resolved <see cref="FrameList{T}"/>. Removal keeps the order; an unallocated list reads as empty.</summary>
public readonly struct HeapList<T> where T : unmanaged
{
    readonly FrameHeap heap;
    readonly int handle;

    internal HeapList(FrameHeap heap, FrameList<T> list)
    {
        this.heap = heap;
        handle = list.Handle;
    }

    public int Count => AsSpan().Length;

    public ref T this[int index] => ref AsSpan()[index];

    /// <summary>The elements, until the list next changes its length.</summary>
    public Span<T> AsSpan() => heap.Elements<T>(handle);

    public Span<T>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();

    public int IndexOf(T item) => AsSpan().IndexOf(item, comparer: null);

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void Add(T item)
    {
        heap.Resize<T>(handle, Count + 1);
        AsSpan()[^1] = item;
    }

    public void RemoveAt(int index)
    {
        var items = AsSpan();
        items[(index + 1)..].CopyTo(items[index..]);
        heap.Resize<T>(handle, items.Length - 1);
    }

    public void Clear() => heap.Resize<T>(handle, 0);
}
