/*
 * Answers nearest-point and ray queries for a sphere, box or cylinder placed in the world. The
 * constructor fixes center and rotation once; queries on a box or cylinder then turn their input
 * into the solid's own axes, work there, and turn the contact back. Points split into two cases:
 * outside, the point is clamped onto the solid; inside, it is pushed out through the nearest face,
 * with a negative distance. Rays are instead narrowed surface by surface in a Passage.
 */
namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>A <see cref="Shape"/> placed in the world.</summary>
readonly struct Solid : IConvex
{
    readonly ShapeKind kind;
    readonly FixedVector3 center;
    readonly FixedVector3 extents;
    readonly FixedQuaternion rotation;

    public Solid(in Shape shape, FixedVector3 position, FixedQuaternion rotation)
    {
        kind = shape.Kind;
        // The offset turns with the collider even for a sphere, which drops only its own rotation
        // below.
        center = position + rotation * shape.Center;
        extents = shape.Extents;
        // Bounds relies on this: a sphere of radius 1 turned by 45 degrees would otherwise get a
        // half size of about 1.41.
        this.rotation = kind == ShapeKind.Sphere ? FixedQuaternion.Identity : rotation;
    }

    public Bounds Bounds => Bounds.Around(
        center,
        FixedVector3.Abs(rotation * new FixedVector3(extents.X, 0, 0)) +
        FixedVector3.Abs(rotation * new FixedVector3(0, extents.Y, 0)) +
        FixedVector3.Abs(rotation * new FixedVector3(0, 0, extents.Z)));

    Fixed Radius => extents.X;

    /// <summary>
    /// No gap exceeds the largest value, so the answer can be ignored.
    /// </summary>
    public Contact Closest(FixedVector3 point)
    {
        IsWithin(point, Fixed.MaxValue, out var nearest);
        return nearest;
    }

    public bool IsWithin(FixedVector3 point, Fixed distance, out Contact nearest)
    {
        if (kind == ShapeKind.Sphere)
            return IsWithinSphere(point, distance, out nearest);

        // Turning keeps lengths, so distance and the resulting gap need no conversion.
        var local = rotation.Inverse * (point - center);
        var isWithin = kind == ShapeKind.Box ? IsWithinBox(local, distance, out var near) : IsWithinCylinder(local, distance, out near);
        nearest = isWithin ? new Contact(center + rotation * near.Point, rotation * near.Normal, near.Distance) : default;
        return isWithin;
    }

    public bool Cast(in Ray ray, out Contact contact)
    {
        var start = rotation.Inverse * (ray.Origin - center);
        var velocity = rotation.Inverse * ray.Direction;
        var passage = new Passage(ray.Length);
        switch (kind)
        {
            case ShapeKind.Sphere:
                passage.KeepRound(start, velocity, Radius);
                break;
            case ShapeKind.Box:
                // Each slab keeps the latest entry and earliest exit: from X -5 along +X with half
                // width 1, the ray is inside from 4 to 6.
                passage.KeepSlab(FixedVector3.Right, start.X, velocity.X, extents.X);
                passage.KeepSlab(FixedVector3.Up, start.Y, velocity.Y, extents.Y);
                passage.KeepSlab(FixedVector3.Forward, start.Z, velocity.Z, extents.Z);
                break;
            case ShapeKind.Cylinder:
                passage.KeepSlab(FixedVector3.Up, start.Y, velocity.Y, extents.Y);
                // Without height this is a circle test; KeepRound divides by the remaining speed,
                // so its results still count along the whole ray.
                passage.KeepRound(start.XOZ, velocity.XOZ, Radius);
                break;
        }

        contact = passage.EntersAhead ? new Contact(ray.At(passage.Entry), rotation * passage.EntryNormal, passage.Entry) : default;
        return passage.EntersAhead;
    }

    bool IsWithinSphere(FixedVector3 point, Fixed distance, out Contact nearest)
    {
        nearest = default;
        var gap = (point - center).Magnitude - Radius;
        if (gap > distance)
            return false;

        // The center has no direction to the surface, so one is chosen.
        var normal = point == center ? FixedVector3.Up : (point - center).Normalized;
        nearest = new Contact(center + normal * Radius, normal, gap);
        return true;
    }

    bool IsWithinBox(FixedVector3 point, Fixed distance, out Contact nearest)
    {
        var clamped = FixedVector3.Max(-extents, FixedVector3.Min(extents, point));
        if (clamped != point)
            return FromOutside(point, clamped, distance, out nearest);

        // With extents (2, 1, 3) and point (1.5, 0, 0) the depths are (0.5, 1, 3): the contact is
        // (2, 0, 0) at distance -0.5.
        var depth = extents - FixedVector3.Abs(point);
        if (depth.X <= depth.Y && depth.X <= depth.Z)
            nearest = FromInside(point, FixedVector3.Right * FixedMath.Sign(point.X), depth.X);
        else if (depth.Y <= depth.Z)
            nearest = FromInside(point, FixedVector3.Up * FixedMath.Sign(point.Y), depth.Y);
        else
            nearest = FromInside(point, FixedVector3.Forward * FixedMath.Sign(point.Z), depth.Z);

        // A negative distance accepts only points at least that deep.
        return nearest.Distance <= distance;
    }

    bool IsWithinCylinder(FixedVector3 point, Fixed distance, out Contact nearest)
    {
        var clamped = FixedVector3.ClampMagnitude(point.XOZ, Radius) with { Y = FixedMath.Clamp(point.Y, -extents.Y, extents.Y) };
        if (clamped != point)
            return FromOutside(point, clamped, distance, out nearest);

        var sideDepth = Radius - point.XOZ.Magnitude;
        var endDepth = extents.Y - FixedMath.Abs(point.Y);
        // Ends win ties; on the axis any sideways direction is equally near, so a fixed one
        // serves.
        nearest = endDepth <= sideDepth
            ? FromInside(point, FixedVector3.Up * FixedMath.Sign(point.Y), endDepth)
            : FromInside(point, point.XOZ == FixedVector3.Zero ? FixedVector3.Right : point.XOZ.Normalized, sideDepth);
        return nearest.Distance <= distance;
    }

    /// <summary>
    /// Callers pass a surface point that differs from the point, which gives the normal its
    /// direction.
    /// </summary>
    static bool FromOutside(FixedVector3 point, FixedVector3 surface, Fixed distance, out Contact nearest)
    {
        nearest = default;
        var gap = (point - surface).Magnitude;
        if (gap > distance)
            return false;

        nearest = new Contact(surface, (point - surface).Normalized, gap);
        return true;
    }

    static Contact FromInside(FixedVector3 point, FixedVector3 normal, Fixed depth) => new(point + normal * depth, normal, -depth);
}
