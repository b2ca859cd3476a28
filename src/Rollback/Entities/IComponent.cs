namespace Ringfall.Rollback.Entities;

/// <summary>Plain data on an entity. The generator implements this for every struct marked <see cref="ComponentAttribute"/>.</summary>
public interface IComponent : ISerializable
{
    /// <summary>The platform's own components come first, then the game's; each group is in alphabetical order.</summary>
    static abstract int TypeId { get; }

    static virtual bool IsSingleton => false;

    /// <summary>
    /// Whether the frame notes each entity whose component of this type it hands out in a tick, so that an index built from these
    /// components knows which of them may have changed since the tick began.
    /// </summary>
    static virtual bool IsWatched => false;

    /// <summary>Lets go of heap collections, after the systems' removal hooks have run.</summary>
    void ClearPointers(FrameBase frame, EntityHandle entity);
}
