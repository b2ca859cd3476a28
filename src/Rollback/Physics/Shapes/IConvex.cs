namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>A convex piece of a collider, in world space: all that queries need to know of it.</summary>
interface IConvex
{
    /// <summary>The point of the surface that is nearest to a point.</summary>
    Contact Closest(FixedVector3 point);

    /// <summary>Where a ray enters. A ray that starts inside never does.</summary>
    bool Cast(in Ray ray, out Contact contact);
}
