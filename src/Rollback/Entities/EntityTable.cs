using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Entities;

/// <summary>A frame's entities: which exist, and which components each has. A new entity takes the lowest free index.</summary>
sealed class EntityTable
{
    /// <summary>An entity's components are the bits of one word.</summary>
    const int MaxComponentTypes = 64;

    const int RowBits = 32 + 1;

    readonly ComponentStore[] storeByType = new ComponentStore[MaxComponentTypes];
    readonly ulong knownTypes;
    readonly BitSet freeIndexes = new();
    Row[] rows = new Row[1];

    public EntityTable(ComponentStore[] stores)
    {
        Stores = stores;
        foreach (var store in stores)
        {
            storeByType[store.TypeId] = store;
            knownTypes |= 1UL << store.TypeId;
        }
    }

    /// <summary>In order of type id.</summary>
    public ComponentStore[] Stores { get; }

    /// <summary>One more than the highest index ever used. Index 0 stands for no entity.</summary>
    public int IndexCount { get; private set; } = 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Bit<T>() where T : unmanaged, IComponent => 1UL << T.TypeId;

    public ComponentStore StoreOf(int typeId) => storeByType[typeId];

    /// <remarks>Every read of a component comes here. The store at a type's id is always that type's, as the constructor files each
    /// by its own id, so the cast is left unchecked.</remarks>
    public ComponentStore<T> StoreOf<T>() where T : unmanaged, IComponent
    {
        var store = storeByType[T.TypeId];
        Debug.Assert(store is ComponentStore<T>, $"The frame keeps no {typeof(T).Name} at its id.");
        return Unsafe.As<ComponentStore<T>>(store);
    }

    public EntityHandle HandleAt(int index) => index < IndexCount && rows[index].IsAlive ? new(index, rows[index].Version) : default;

    public bool Exists(EntityHandle entity) => IsCurrent(entity) && rows[entity.Index].IsAlive;

    /// <summary>The entity's components as bits by type id; none for a stale or forged handle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong ComponentsOf(EntityHandle entity) => IsCurrent(entity) ? rows[entity.Index].Components : 0;

    public bool HasAll(int index, ulong components) => (rows[index].Components & components) == components;

    public EntityHandle Create()
    {
        var index = freeIndexes.NextFrom(0);
        if (index < 0)
        {
            index = IndexCount++;
            Buffers.Reserve(ref rows, IndexCount);
            rows[index] = default;
        }

        freeIndexes[index] = false;
        rows[index] = new Row { Version = rows[index].Version + 1, IsAlive = true };
        return HandleAt(index);
    }

    /// <summary>Every removal hook runs before any component goes, so a hook can read its siblings.</summary>
    public void Destroy(FrameBase frame, EntityHandle entity)
    {
        if (!Exists(entity) || rows[entity.Index].IsDying)
            return;

        rows[entity.Index].IsDying = true;
        for (var left = ComponentsOf(entity); left != 0; left &= left - 1)
            RunRemovedHooks(frame, entity, BitOperations.TrailingZeroCount(left));

        for (var left = ComponentsOf(entity); left != 0; left &= left - 1)
            storeByType[BitOperations.TrailingZeroCount(left)].Release(entity.Index);

        rows[entity.Index] = new Row { Version = entity.Version };
        freeIndexes[entity.Index] = true;
    }

    public ref T Attach<T>(EntityHandle entity) where T : unmanaged, IComponent
    {
        var store = StoreOf<T>();
        if (T.IsSingleton && store.Count > 0)
            throw new InvalidOperationException($"The frame already has a {store.Name}.");

        rows[entity.Index].Components |= Bit<T>();
        return ref store.Claim(entity.Index);
    }

    public bool Remove(FrameBase frame, EntityHandle entity, int typeId)
    {
        if (!RunRemovedHooks(frame, entity, typeId))
            return false;

        // A hook may have destroyed the entity.
        if (Has(entity, typeId))
        {
            storeByType[typeId].Release(entity.Index);
            rows[entity.Index].Components &= ~(1UL << typeId);
            rows[entity.Index].Leaving &= ~(1UL << typeId);
        }

        return true;
    }

    /// <summary>The owners of the rarest of these components: the shortest list that holds every entity with all of them.</summary>
    public BitSet Candidates(ulong components)
    {
        var rarest = storeByType[BitOperations.TrailingZeroCount(components)];
        for (var left = components & components - 1; left != 0; left &= left - 1)
        {
            var store = storeByType[BitOperations.TrailingZeroCount(left)];
            if (store.Count < rarest.Count)
                rarest = store;
        }

        return rarest.Owners;
    }

    /// <summary>Frees the slots released in the last tick, and forgets which components were handed out in it.</summary>
    public void BeginTick()
    {
        foreach (var store in Stores)
        {
            store.RecycleReleased();
            store.HandedOut.Clear();
        }
    }

    public void CopyFrom(EntityTable other)
    {
        IndexCount = other.IndexCount;
        Buffers.Copy(other.rows, ref rows, IndexCount);
        freeIndexes.CopyFrom(other.freeIndexes);
        for (var i = 0; i < Stores.Length; i++)
            Stores[i].CopyFrom(other.Stores[i]);
    }

    /// <summary>The rows, then the components by type id and entity index. Reading expects an empty table.</summary>
    public void Serialize(BitStream stream)
    {
        IndexCount = stream.SerializeCount(IndexCount - 1, RowBits) + 1;
        Buffers.Reserve(ref rows, IndexCount);
        for (var index = 1; index < IndexCount; index++)
            SerializeRow(stream, index);

        foreach (var store in Stores)
        {
            if (stream.IsReading)
                MarkOwners(store);

            for (var index = store.Owners.NextFrom(0); index >= 0; index = store.Owners.NextFrom(index + 1))
                store.Serialize(stream, index);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool IsCurrent(EntityHandle entity) => (uint)entity.Index < (uint)IndexCount && rows[entity.Index].Version == entity.Version;

    bool Has(EntityHandle entity, int typeId) => (ComponentsOf(entity) & 1UL << typeId) != 0;

    /// <summary>Runs the hooks once, even when one of them removes the component again or destroys the entity.</summary>
    bool RunRemovedHooks(FrameBase frame, EntityHandle entity, int typeId)
    {
        if (!Has(entity, typeId) || (rows[entity.Index].Leaving & 1UL << typeId) != 0)
            return false;

        rows[entity.Index].Leaving |= 1UL << typeId;
        storeByType[typeId].RunRemovedHooks(frame, entity);
        return true;
    }

    void SerializeRow(BitStream stream, int index)
    {
        ref var row = ref rows[index];
        stream.Serialize(ref row.Version);
        stream.Serialize(ref row.IsAlive);
        if (row.IsAlive)
            stream.Serialize(ref row.Components);
        else
            freeIndexes[index] = true;

        if ((row.Components & ~knownTypes) != 0)
            throw new InvalidDataException($"Entity {index} has a component of an unknown type.");
    }

    void MarkOwners(ComponentStore store)
    {
        for (var index = 1; index < IndexCount; index++)
            store.Owners[index] = HasAll(index, 1UL << store.TypeId);
    }

    struct Row
    {
        public ulong Components;

        /// <summary>The components whose removal hooks have started.</summary>
        public ulong Leaving;

        public int Version;
        public bool IsAlive;
        public bool IsDying;
    }
}
