namespace Ringfall.Rollback.Entities.Heap;

/// <summary>A handle of a heap collection, whose contents a mismatch report can spell out.</summary>
interface IHeapHandle
{
    string Describe(FrameHeap heap);
}
