namespace Ringfall.Rollback.Entities;

/// <summary>Where an entity is and which way it faces.</summary>
[Component(hashSeed: 13)]
public partial struct Transform3D
{
    public FixedVector3 Position;
    public FixedQuaternion Rotation;

    public Transform3D() => Rotation = FixedQuaternion.Identity;

    /// <summary>The entities' broad phase must know which may have moved.</summary>
    static bool IComponent.IsWatched => true;

    public readonly FixedVector3 Forward => Rotation * FixedVector3.Forward;

    public readonly FixedVector3 Right => Rotation * FixedVector3.Right;

    public readonly FixedVector3 Up => Rotation * FixedVector3.Up;

    public static Transform3D At(FixedVector3 position) => new() { Position = position };
}
