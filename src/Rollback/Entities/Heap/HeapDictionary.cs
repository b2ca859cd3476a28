/*
 * Looks up and changes key and value entries that live on the frame heap. The struct holds only
 * the heap and a handle, so its copies all work on the same entries. Lookups go through IndexOf,
 * and an unallocated dictionary reads as empty but throws on adding or clearing.
 */
namespace Ringfall.Rollback.Entities.Heap;

/// <summary>A resolved <see cref="FrameDictionary{TKey,TValue}"/>, in order of insertion. It is a short list, searched linearly.</summary>
public readonly struct HeapDictionary<TKey, TValue>
    where TKey : unmanaged
    where TValue : unmanaged
{
    readonly HeapList<DictionaryEntry<TKey, TValue>> entries;

    internal HeapDictionary(FrameHeap heap, FrameDictionary<TKey, TValue> dictionary) => entries = new(heap, dictionary.Entries);

    public int Count => entries.Count;

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"The dictionary has no key {key}.");
        set
        {
            // TryAdd fails only when the key is present, so IndexOf must find it; the entry keeps
            // its place in the order.
            if (!TryAdd(key, value))
                entries[IndexOf(key)].Value = value;
        }
    }

    /// <summary>
    /// The loop keeps the length it started with, so do not add or remove entries inside it.
    /// </summary>
    public Span<DictionaryEntry<TKey, TValue>>.Enumerator GetEnumerator() => entries.GetEnumerator();

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public TValue GetValueOrDefault(TKey key) => TryGetValue(key, out var value) ? value : default;

    public bool TryGetValue(TKey key, out TValue value)
    {
        var index = IndexOf(key);
        value = index >= 0 ? entries[index].Value : default;
        return index >= 0;
    }

    public bool TryAdd(TKey key, TValue value)
    {
        // This check keeps keys unique, which lets IndexOf stop at the first match.
        if (ContainsKey(key))
            return false;

        entries.Add(new(key, value));
        return true;
    }

    public bool Remove(TKey key)
    {
        var index = IndexOf(key);
        if (index >= 0)
            entries.RemoveAt(index);

        return index >= 0;
    }

    public void Clear() => entries.Clear();

    int IndexOf(TKey key)
    {
        var all = entries.AsSpan();
        for (var i = 0; i < all.Length; i++)
        {
            if (EqualityComparer<TKey>.Default.Equals(all[i].Key, key))
                return i;
        }

        return -1;
    }
}
