namespace Ringfall.Rollback.Physics.Statics;

/// <summary>A part of a map that never moves: a <see cref="Shape"/>, or a <see cref="Mesh"/> if it has one.</summary>
public sealed record StaticCollider
{
    public Shape Shape { get; init; }
    public TriangleMesh? Mesh { get; init; }
    public FixedVector3 Position { get; init; }
    public FixedQuaternion Rotation { get; init; } = FixedQuaternion.Identity;
    public CollisionLayer Layer { get; init; }
    public bool IsTrigger { get; init; }

    /// <summary>Whether a match may switch it off, as when it breaks.</summary>
    public bool IsMutable { get; init; }

    /// <summary>An asset of the game's that describes the surface, if any.</summary>
    public AssetId Surface { get; init; }

    public NavigationRole Navigation { get; init; }
}
