using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Entities;

/// <summary>Keeps components in pages that never move, so a <c>ref</c> to one stays valid while others are added.</summary>
/// <remarks>
/// A removed component's slot is reused only from the next tick on. A <c>ref</c> that outlives its component therefore still reads the
/// old values and harms no other entity, and the choice of slots never shows in the state.
/// </remarks>
public sealed class ComponentStore<T> : ComponentStore where T : unmanaged, IComponent
{
    const int PageShift = 6;
    const int PageLength = 1 << PageShift;

    /// <summary>An array rather than a list: every read of a component goes through it.</summary>
    T[][] pages = [];
    int pageCount;
    int usedSlots;

    int[] slotByEntity = [];
    int mappedEntities;

    /// <summary>Slots that may be reused, followed by those released in this tick.</summary>
    int[] freeSlots = [];
    int reusableCount;
    int freeCount;

    Handlers<IAddedHook<T>> addedHooks;
    Handlers<IRemovedHook<T>> removedHooks;

    internal override int TypeId => T.TypeId;

    internal override string Name => typeof(T).Name;

    /// <summary>The component, to read or write; of a watched type the entity is noted as handed out.</summary>
    internal ref T this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (T.IsWatched)
                HandedOut.Include(index);

            return ref At(index);
        }
    }

    /// <summary>The component for the platform's own reads, which change nothing and so leave no note.</summary>
    internal ref readonly T Read(int index) => ref At(index);

    internal ref T Claim(int index)
    {
        mappedEntities = Math.Max(mappedEntities, index + 1);
        Buffers.Reserve(ref slotByEntity, mappedEntities);
        slotByEntity[index] = TakeSlot();
        Owners[index] = true;
        Count++;
        return ref this[index];
    }

    internal void RunAddedHooks(FrameBase frame, EntityHandle entity, ref T component)
    {
        foreach (var hook in addedHooks)
            hook.OnAdded(frame, entity, ref component);
    }

    internal override void Attach(FrameBase frame)
    {
        addedHooks = new(frame);
        removedHooks = new(frame);
    }

    internal override void RunRemovedHooks(FrameBase frame, EntityHandle entity)
    {
        ref var component = ref this[entity.Index];
        foreach (var hook in removedHooks)
            hook.OnRemoved(frame, entity, ref component);

        component.ClearPointers(frame, entity);
    }

    internal override void Release(int index)
    {
        Buffers.Reserve(ref freeSlots, freeCount + 1);
        freeSlots[freeCount++] = slotByEntity[index];
        Owners[index] = false;
        Count--;
    }

    internal override void RecycleReleased() => reusableCount = freeCount;

    internal override void CopyFrom(ComponentStore other)
    {
        var source = (ComponentStore<T>)other;
        (Count, usedSlots, mappedEntities) = (source.Count, source.usedSlots, source.mappedEntities);
        (reusableCount, freeCount) = (source.reusableCount, source.freeCount);

        Owners.CopyFrom(source.Owners);
        Buffers.Copy(source.slotByEntity, ref slotByEntity, mappedEntities);
        Buffers.Copy(source.freeSlots, ref freeSlots, freeCount);
        ReservePages();
        for (var page = 0; page * PageLength < usedSlots; page++)
            source.pages[page].AsSpan(0, Math.Min(PageLength, usedSlots - page * PageLength)).CopyTo(pages[page]);
    }

    internal override void Serialize(BitStream stream, int index)
    {
        ref var component = ref stream.IsReading ? ref Claim(index) : ref At(index);
        component.Serialize(stream);
    }

    internal override object? Boxed(int index) => Owners[index] ? Read(index) : null;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ref T At(int index)
    {
        var slot = slotByEntity[index];
        return ref pages[slot >> PageShift][slot & PageLength - 1];
    }

    int TakeSlot()
    {
        if (reusableCount == 0)
        {
            usedSlots++;
            ReservePages();
            return usedSlots - 1;
        }

        var slot = freeSlots[--reusableCount];
        freeSlots[reusableCount] = freeSlots[--freeCount];
        return slot;
    }

    void ReservePages()
    {
        for (; pageCount * PageLength < usedSlots; pageCount++)
        {
            Buffers.Reserve(ref pages, pageCount + 1);
            pages[pageCount] = new T[PageLength];
        }
    }
}
