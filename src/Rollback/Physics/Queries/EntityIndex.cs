using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Physics.Queries;

/// <summary>
/// The broad phase of entities. Built at a tick's first query, it keeps the reach of each collider that has not been handed out in
/// the tick, and, of those whose transform has not been either, the ground-plane box that the collider reaches, sorted by its left edge.
/// </summary>
/// <remarks>
/// A component changes only through a reference that the frame hands out, and a reference lives no longer than the system that took
/// it, which ends with the tick. A component that the frame has not handed out since the tick began is therefore as it was then, and
/// what the index learnt of it holds until the tick ends. A query looks up the entities that have stood still in the boxes, and
/// measures the others where they are now, by the reach of their collider if it is known. It thus finds what testing each entity would.
/// </remarks>
sealed class EntityIndex
{
    static readonly Fixed UnknownReach = Fixed.MinValue;

    Entry[] entries = [];
    int count;

    /// <summary>The boxes as a build finds them, by entity, before they are put in order.</summary>
    Entry[] found = [];

    /// <summary>For each entity, one more than the place of its box among the entries while a build puts them in order; 0 for none.</summary>
    int[] placeOf = [];
    Fixed[] reaches = [];
    int reachCount;
    bool isBuilt;

    /// <summary>No box is wider than this, so a box that reaches a query starts at most this far to its left.</summary>
    Fixed widest;

    /// <summary>Until the next query: the entities or the tick have changed under it.</summary>
    public void Forget() => isBuilt = false;

    /// <summary>The boxes whose left edge is within reach of the bounds, seen along X. Most of them lie beside the bounds.</summary>
    public ReadOnlySpan<Entry> Near(EntityTable table, in Bounds bounds)
    {
        if (!isBuilt)
            Build(table);

        var filed = entries.AsSpan(0, count);
        var first = FirstFrom(filed, bounds.Min.X - widest);
        return filed[first..FirstFrom(filed, bounds.Max.X + Fixed.Epsilon)];
    }

    /// <summary>
    /// Whether an entity that may have moved, but whose collider has not been handed out in this tick, surely reaches nothing within the
    /// bounds from where it is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsBeside(int index, in FixedVector3 position, in Bounds bounds)
    {
        if ((uint)index >= (uint)reachCount || reaches[index] is var reach && reach == UnknownReach)
            return false;

        return (position.X + reach < bounds.Min.X) | (position.X - reach > bounds.Max.X) |
               (position.Z + reach < bounds.Min.Z) | (position.Z - reach > bounds.Max.Z);
    }

    /// <summary>The entities of a word of 64 whose collider or transform has been handed out in this tick.</summary>
    /// <param name="reshaped">The words of the colliders' <see cref="ComponentStore.HandedOut"/>.</param>
    /// <param name="moved">The same of the transforms'.</param>
    public static ulong Touched(ReadOnlySpan<ulong> reshaped, ReadOnlySpan<ulong> moved, int word) =>
        WordOf(reshaped, word) | WordOf(moved, word);

    public static ulong WordOf(ReadOnlySpan<ulong> words, int word) => (uint)word < (uint)words.Length ? words[word] : 0;

    /// <summary>The reach that holds every shape of a collider; less than zero if it has none.</summary>
    static Fixed ReachOf(in Collider3D collider)
    {
        var reach = -Fixed.Epsilon;
        foreach (ref readonly var shape in collider.Shapes)
        {
            if (shape.Kind != ShapeKind.None)
                reach = FixedMath.Max(reach, shape.Reach);
        }

        return reach;
    }

    void Build(EntityTable table)
    {
        var colliders = table.StoreOf<Collider3D>();
        var transforms = table.StoreOf<Transform3D>();
        var collided = colliders.Owners.Words;
        var placed = transforms.Owners.Words;
        var reshaped = colliders.HandedOut.Words;
        var moved = transforms.HandedOut.Words;
        reachCount = table.IndexCount;
        Buffers.Reserve(ref reaches, reachCount);
        reaches.AsSpan(0, reachCount).Fill(UnknownReach);
        var (foundCount, widest) = (0, Fixed.Zero);
        for (var word = 0; word < Math.Min(collided.Length, placed.Length); word++)
        {
            for (var bits = collided[word] & placed[word] & ~WordOf(reshaped, word); bits != 0; bits &= bits - 1)
            {
                var index = word * BitSet.WordBits + BitOperations.TrailingZeroCount(bits);
                var reach = reaches[index] = ReachOf(colliders.Read(index));
                if (reach < 0 || (WordOf(moved, word) >> index & 1) != 0)
                    continue;

                Buffers.Reserve(ref found, foundCount + 1);
                found[foundCount++] = Entry.Around(index, transforms.Read(index).Position, reach);
                widest = FixedMath.Max(widest, reach + reach);
            }
        }

        this.widest = widest;
        PutInOrder(found.AsSpan(0, foundCount));
        isBuilt = true;
    }

    /// <summary>
    /// Sorts the boxes by their left edge, starting from the order of the last build, so that the boxes that have not moved since, nearly
    /// all of them, are in order already and the sort only slides the few others into place. The order is the same as any sort's, as
    /// no two boxes are of one entity.
    /// </summary>
    /// <remarks>The library's sort would take its comparer through a delegate, made anew for each sort and called for each comparison.</remarks>
    void PutInOrder(ReadOnlySpan<Entry> built)
    {
        Buffers.Reserve(ref placeOf, reachCount);
        for (var place = 0; place < built.Length; place++)
            placeOf[built[place].Index] = place + 1;

        // The boxes of entities that were in the last build take their old places, in their old order; the rest follow.
        var lastCount = count;
        Buffers.Reserve(ref entries, built.Length);
        var filled = 0;
        for (var last = 0; last < lastCount; last++)
        {
            var index = entries[last].Index;
            if ((uint)index < (uint)reachCount && placeOf[index] is var place and > 0)
                (entries[filled++], placeOf[index]) = (built[place - 1], 0);
        }

        foreach (ref readonly var entry in built)
        {
            if (placeOf[entry.Index] > 0)
                (entries[filled++], placeOf[entry.Index]) = (entry, 0);
        }

        count = filled;
        var ordered = entries.AsSpan(0, count);
        for (var next = 1; next < ordered.Length; next++)
        {
            var entry = ordered[next];
            var place = next;
            for (; place > 0 && IsBefore(entry, ordered[place - 1]); place--)
                ordered[place] = ordered[place - 1];

            ordered[place] = entry;
        }
    }

    static int FirstFrom(ReadOnlySpan<Entry> filed, Fixed minX)
    {
        var (low, high) = (0, filed.Length);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (filed[middle].MinX < minX)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    /// <summary>The order of the boxes: by their left edge, and by entity where two share it.</summary>
    static bool IsBefore(in Entry a, in Entry b) => a.MinX != b.MinX ? a.MinX < b.MinX : a.Index < b.Index;

    /// <summary>An entity and, seen from above, the box that its collider reaches.</summary>
    /// <remarks>A shape that a query finds near lies within its reach of the entity's position, so its box overlaps the query's.</remarks>
    public readonly record struct Entry(int Index, Fixed MinX, Fixed MaxX, Fixed MinZ, Fixed MaxZ)
    {
        public static Entry Around(int index, FixedVector3 position, Fixed reach) =>
            new(index, position.X - reach, position.X + reach, position.Z - reach, position.Z + reach);

        public bool Overlaps(in Bounds bounds) =>
            (MaxX >= bounds.Min.X) & (MinX <= bounds.Max.X) & (MaxZ >= bounds.Min.Z) & (MinZ <= bounds.Max.Z);
    }
}
