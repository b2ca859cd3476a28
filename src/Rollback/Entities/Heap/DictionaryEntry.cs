using System.Runtime.InteropServices;

namespace Ringfall.Rollback.Entities.Heap;

/// <summary>A key and its value. Packed, since padding would put undefined bytes into the checksum.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct DictionaryEntry<TKey, TValue>(TKey key, TValue value)
    where TKey : unmanaged
    where TValue : unmanaged
{
    public TKey Key = key;
    public TValue Value = value;

    public readonly void Deconstruct(out TKey key, out TValue value) => (key, value) = (Key, Value);

    public override readonly string ToString() => $"{Key}: {Value}";
}
