namespace Ringfall.Rollback.Entities;

/// <summary>All components of one type in one frame, as the entity table sees them.</summary>
public abstract class ComponentStore
{
    /// <summary>The indexes of the entities that have the component.</summary>
    internal BitSet Owners { get; } = new();

    internal int Count { get; private protected set; }

    /// <summary>Of a watched type, the entities whose component was handed out since the tick began: only theirs can have changed.</summary>
    internal BitSet HandedOut { get; } = new();

    internal abstract int TypeId { get; }

    internal abstract string Name { get; }

    internal abstract void Attach(FrameBase frame);

    internal abstract void RunRemovedHooks(FrameBase frame, EntityHandle entity);

    internal abstract void Release(int index);

    internal abstract void RecycleReleased();

    internal abstract void CopyFrom(ComponentStore other);

    /// <summary>Reading expects an empty store and gives the entity its component.</summary>
    internal abstract void Serialize(BitStream stream, int index);

    internal abstract object? Boxed(int index);
}
