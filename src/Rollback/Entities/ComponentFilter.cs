namespace Ringfall.Rollback.Entities;

/// <summary>Walks all components of one type with their entities, under the rules of <see cref="EntityFilter"/>.</summary>
public struct ComponentFilter<T> where T : unmanaged, IComponent
{
    readonly ComponentStore<T> store;
    EntityFilter entities;

    internal ComponentFilter(EntityTable table)
    {
        store = table.StoreOf<T>();
        entities = new EntityFilter(table, EntityTable.Bit<T>());
    }

    public readonly Entry Current => new(entities.Current, ref store[entities.Current.Index]);

    public readonly ComponentFilter<T> GetEnumerator() => this;

    public bool MoveNext() => entities.MoveNext();

    /// <summary>An entity and a reference to its component.</summary>
    public readonly ref struct Entry(EntityHandle entity, ref T component)
    {
        public readonly EntityHandle Entity = entity;
        public readonly ref T Component = ref component;

        /// <summary>For reading: the component is copied.</summary>
        public void Deconstruct(out EntityHandle entity, out T copy)
        {
            entity = Entity;
            copy = Component;
        }
    }
}
