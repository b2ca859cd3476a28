/*
 * Pairs an entity with collections that live in the frame's memory, so ClearPointers has to free
 * each of them there.
 */
using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Tests.Toy;

[Component(hashSeed: 5)]
public partial struct Bag
{
    public FrameDictionary<long, int> Counts;
    public FrameList<EntityHandle> Friends;
    public InlineArray2<Fixed> Weights;
    public AssetRefToyDef Definition;

    public void ClearPointers(FrameBase frame, EntityHandle entity)
    {
        frame.Free(ref Counts);
        frame.Free(ref Friends);
    }
}
