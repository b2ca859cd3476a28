/*
 * Declares the toy game's data: components, events, a signal and assets, with fields of many kinds
 * for the platform to handle. The components live in a ToyFrame, and Bag also owns collections
 * there.
 */
using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Tests.Toy;

[Component(hashSeed: 3)]
public partial struct Counter
{
    public int Value;
}

[Component(hashSeed: 5)]
public partial struct Bag
{
    public FrameDictionary<long, int> Counts;
    public FrameList<EntityHandle> Friends;
    public InlineArray2<Fixed> Weights;
    public AssetRefToyDef Definition;

    /// <summary>
    /// Frees both collections through the frame that is passed in; another collection field would
    /// need its own call here.
    /// </summary>
    public void ClearPointers(FrameBase frame, EntityHandle entity)
    {
        frame.Free(ref Counts);
        frame.Free(ref Friends);
    }
}

[Event(0, EventDelivery.Unsynced)]
public sealed partial class EventBeep
{
    public int Pitch;
    [NotHashed] public int Volume;
}

[Event(1, EventDelivery.Synced)]
public sealed partial class EventScored;

[Signal]
public interface ISignalPoke
{
    void Poke(ToyFrame f, int depth);
}

[Referenced(hashSeed: 139)]
public sealed class ToyDef : Asset
{
    public Fixed Speed;
    public int Size = 7;
    public DayOfWeek Day;
    public AssetRefToyDef Twin;
    /// <summary>
    /// Starts as an empty list, so a definition without tiers can be enumerated.
    /// </summary>
    public List<ToyTier> Tiers = [];
}

public sealed class ToyTier
{
    public Fixed Damage;
    public int Clip;
}
