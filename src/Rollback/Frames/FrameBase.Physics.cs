/*
 * Gives access to the map's static colliders and stores their switches inverted, as a set of the
 * disabled ones that is copied with the frame.
 */
namespace Ringfall.Rollback.Frames;

// Queries of the world, and the switches of its static colliders.
public abstract partial class FrameBase
{
    public PhysicsQueries Physics => new(Map.Geometry, this);

    public StaticCollider GetStaticCollider(int index) => Map.Geometry.Colliders[index];

    public bool IsStaticColliderEnabled(int index) => !DisabledStaticColliders[CheckStaticIndex(index)];

    public void SetStaticColliderEnabled(int index, bool enabled) => DisabledStaticColliders[CheckStaticIndex(index)] = !enabled;

    /// <summary>
    /// The cast makes a negative index huge, so one comparison rejects both ends.
    /// </summary>
    int CheckStaticIndex(int index) => (uint)index < Map.Geometry.Colliders.Count
        ? index
        : throw new ArgumentOutOfRangeException(nameof(index), $"The map has no static collider {index}.");
}
