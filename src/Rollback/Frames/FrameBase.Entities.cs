using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Frames;

// Entities and their components. Every test of a handle is safe for none, stale and forged ones.
public abstract partial class FrameBase
{
    public EntityHandle Create() => Entities.Create();

    public EntityHandle Create(AssetRefEntityPrototype prototype) => Create(this.GetAsset(prototype));

    public EntityHandle Create(EntityPrototype prototype)
    {
        var entity = Create();
        prototype.AddToEntity(this, entity, new MaterializationContext(this, prototype.Name));
        return entity;
    }

    /// <summary>Takes effect at once. References to its components keep their last values until the tick ends.</summary>
    public void Destroy(EntityHandle entity) => Entities.Destroy(this, entity);

    public bool Exists(EntityHandle entity) => Entities.Exists(entity);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Has<T>(EntityHandle entity) where T : unmanaged, IComponent => (Entities.ComponentsOf(entity) & EntityTable.Bit<T>()) != 0;

    /// <summary>The component itself. Keep it in a <c>ref var</c>, or writes go to a copy.</summary>
    public ref T Get<T>(EntityHandle entity) where T : unmanaged, IComponent
    {
        if (!Has<T>(entity))
            throw Missing(entity, typeof(T));

        return ref Entities.StoreOf<T>()[entity.Index];
    }

    /// <summary>For reading: gives a copy. To write, test with <see cref="Has{T}"/> and take <see cref="Get{T}"/>.</summary>
    public bool TryGet<T>(EntityHandle entity, out T copy) where T : unmanaged, IComponent
    {
        var has = Has<T>(entity);
        copy = has ? Entities.StoreOf<T>().Read(entity.Index) : default;
        return has;
    }

    /// <summary>Adds a blank component unless the entity has one, and returns whichever it then has.</summary>
    public ref T Add<T>(EntityHandle entity) where T : unmanaged, IComponent => ref Add(entity, new T());

    /// <summary>Adds the component unless the entity has one, and returns whichever it then has.</summary>
    public ref T Add<T>(EntityHandle entity, scoped in T value) where T : unmanaged, IComponent
    {
        if (Has<T>(entity))
            return ref Get<T>(entity);

        if (!Exists(entity))
            throw new InvalidOperationException($"Entity {entity} does not exist.");

        ref var component = ref Entities.Attach<T>(entity);
        component = value;
        Entities.StoreOf<T>().RunAddedHooks(this, entity, ref component);
        return ref component;
    }

    /// <summary>Adds or replaces the component. True when it was newly added; an entity that does not exist is left alone.</summary>
    public bool Set<T>(EntityHandle entity, in T value) where T : unmanaged, IComponent
    {
        if (!Exists(entity))
            return false;

        var isNew = !Has<T>(entity);
        if (isNew)
            Add(entity, value);
        else
            Get<T>(entity) = value;

        return isNew;
    }

    public bool Remove<T>(EntityHandle entity) where T : unmanaged, IComponent => Entities.Remove(this, entity, T.TypeId);

    public int Count<T>() where T : unmanaged, IComponent => Entities.StoreOf<T>().Count;

    public ComponentFilter<T> All<T>() where T : unmanaged, IComponent => new(Entities);

    public EntityFilter EntitiesWith<T>() where T : unmanaged, IComponent => new(Entities, EntityTable.Bit<T>());

    public EntityFilter EntitiesWith<T1, T2>()
        where T1 : unmanaged, IComponent
        where T2 : unmanaged, IComponent => EntitiesWith<T1>().And<T2>();

    public EntityFilter EntitiesWith<T1, T2, T3>()
        where T1 : unmanaged, IComponent
        where T2 : unmanaged, IComponent
        where T3 : unmanaged, IComponent => EntitiesWith<T1, T2>().And<T3>();

    public bool HasSingleton<T>() where T : unmanaged, IComponent => Count<T>() > 0;

    public ref T GetSingleton<T>() where T : unmanaged, IComponent => ref Get<T>(EntitiesWith<T>().First());

    public bool TryGetSingleton<T>(out T copy) where T : unmanaged, IComponent => TryGet(EntitiesWith<T>().First(), out copy);

    public ref T GetOrAddSingleton<T>() where T : unmanaged, IComponent =>
        ref HasSingleton<T>() ? ref GetSingleton<T>() : ref Add<T>(Create());

    static InvalidOperationException Missing(EntityHandle entity, Type component) => new($"Entity {entity} has no {component.Name}.");
}
