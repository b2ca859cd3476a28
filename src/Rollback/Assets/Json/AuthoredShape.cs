namespace Ringfall.Rollback.Assets.Json;

/// <summary>A collider's shape as data files write it: one of a radius, half a box's size, or a radius and half a height.</summary>
sealed class AuthoredShape
{
    public Fixed? Sphere = null;
    public FixedVector3? Box = null;
    public FixedVector2? Cylinder = null;
    public FixedVector3 Center = default;

    public Shape ToShape() => (Sphere, Box, Cylinder) switch
    {
        ({ } radius, null, null) => Shape.Sphere(radius).At(Center),
        (null, { } halfSize, null) => Shape.Box(halfSize).At(Center),
        (null, null, var (radius, halfHeight)) => Shape.Cylinder(radius, halfHeight).At(Center),
        _ => throw new FormatException("expected exactly one of \"Sphere\", \"Box\" and \"Cylinder\""),
    };
}
