namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>The solids that a <see cref="Shape"/> can be.</summary>
public enum ShapeKind
{
    None,
    Sphere,
    Box,

    /// <summary>Round about its local Y axis, with flat ends.</summary>
    Cylinder,
}
