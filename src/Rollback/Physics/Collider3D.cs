using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Physics;

/// <summary>Lets queries find an entity, wherever its transform is at that moment. Nothing pushes or moves it.</summary>
[Component(hashSeed: 19)]
public partial struct Collider3D
{
    public CollisionLayer Layer;
    public Bool32 IsTrigger;

    /// <summary>Relative to the entity's transform. Unused ones are of the kind <see cref="ShapeKind.None"/>.</summary>
    public InlineArray2<Shape> Shapes;

    /// <summary>The entities' broad phase must know which may have changed shape.</summary>
    static bool IComponent.IsWatched => true;
}
