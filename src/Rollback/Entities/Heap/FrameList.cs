namespace Ringfall.Rollback.Entities.Heap;

/// <summary>A component's handle of a list on the frame heap; 0 when not allocated. <c>Frame.Resolve</c> gives the list.</summary>
/// <typeparam name="T">Stored as its bytes, so it must have no padding.</typeparam>
public record struct FrameList<T>(int Handle) : ISerializable, IHeapHandle where T : unmanaged
{
    public void Serialize(BitStream stream)
    {
        var handle = Handle;
        stream.Serialize(ref handle);
        Handle = handle;
    }

    public override readonly int GetHashCode() => Handle;

    readonly string IHeapHandle.Describe(FrameHeap heap) =>
        heap.IsAllocated(Handle) ? $"#{Handle} [{string.Join(", ", heap.Elements<T>(Handle).ToArray())}]" : $"#{Handle}";
}
