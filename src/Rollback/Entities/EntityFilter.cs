namespace Ringfall.Rollback.Entities;

/// <summary>
/// Walks the entities that have a set of components, in ascending index order. It looks at the live state on every step, so the loop may
/// create and destroy entities, the current one included.
/// </summary>
public struct EntityFilter
{
    readonly EntityTable table;
    readonly BitSet candidates;
    readonly ulong components;
    int index;

    internal EntityFilter(EntityTable table, ulong components)
    {
        this.table = table;
        this.components = components;
        candidates = table.Candidates(components);
    }

    public EntityHandle Current { get; private set; }

    public readonly EntityFilter GetEnumerator() => this;

    /// <summary>Narrows the filter to the entities that also have a <typeparamref name="T"/>.</summary>
    public readonly EntityFilter And<T>() where T : unmanaged, IComponent => new(table, components | EntityTable.Bit<T>());

    /// <summary>The matching entity with the lowest index, or none.</summary>
    public readonly EntityHandle First()
    {
        var walk = this;
        return walk.MoveNext() ? walk.Current : EntityHandle.None;
    }

    public readonly List<EntityHandle> ToList()
    {
        List<EntityHandle> entities = [];
        foreach (var entity in this)
            entities.Add(entity);

        return entities;
    }

    public bool MoveNext()
    {
        for (var next = candidates.NextFrom(index + 1); next >= 0; next = candidates.NextFrom(next + 1))
        {
            if (!table.HasAll(next, components))
                continue;

            index = next;
            Current = table.HandleAt(next);
            return true;
        }

        return false;
    }
}
