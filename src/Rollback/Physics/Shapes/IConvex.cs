namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>A convex piece of a collider, in world space: all that queries need to know of it.</summary>
interface IConvex
{
    /// <summary>The point of the surface that is nearest to a point.</summary>
    Contact Closest(FixedVector3 point);

    /// <summary>
    /// Whether the surface comes within a distance of a point, and then its nearest point. Most pieces that a query looks at are
    /// farther, and for those the direction of the contact, which costs a root and three divisions, is never worked out.
    /// </summary>
    bool IsWithin(FixedVector3 point, Fixed distance, out Contact nearest);

    /// <summary>Where a ray enters. A ray that starts inside never does.</summary>
    bool Cast(in Ray ray, out Contact contact);
}
