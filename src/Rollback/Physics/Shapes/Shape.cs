namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>A sphere, box or cylinder, in the space of the collider that it belongs to.</summary>
[Serialized(hashSeed: 29)]
public partial struct Shape
{
    public ShapeKind Kind;
    public FixedVector3 Center;

    /// <summary>Half the size along each axis. For a round shape X is the radius.</summary>
    public FixedVector3 Extents;

    /// <summary>No part of the shape is farther than this from its collider's origin, however that is turned.</summary>
    internal readonly Fixed Reach =>
        FixedMath.Abs(Center.X) + FixedMath.Abs(Center.Y) + FixedMath.Abs(Center.Z) + Extents.X + Extents.Y + Extents.Z;

    public static Shape Sphere(Fixed radius) => new() { Kind = ShapeKind.Sphere, Extents = new FixedVector3(radius, radius, radius) };

    public static Shape Box(FixedVector3 halfSize) => new() { Kind = ShapeKind.Box, Extents = halfSize };

    public static Shape Cylinder(Fixed radius, Fixed halfHeight) =>
        new() { Kind = ShapeKind.Cylinder, Extents = new FixedVector3(radius, halfHeight, radius) };

    public readonly Shape At(FixedVector3 center) => this with { Center = center };
}
