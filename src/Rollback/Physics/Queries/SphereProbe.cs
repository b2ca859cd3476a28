/*
 * Tests a resting sphere against convex pieces by asking whether a piece comes within the radius
 * of its center, whatever stretch of Z is queried.
 */
namespace Ringfall.Rollback.Physics.Queries;

/// <summary>A sphere at rest.</summary>
readonly struct SphereProbe(FixedVector3 center, Fixed radius) : IProbe
{
    public static bool ReportsEachTriangle => true;

    public Bounds Bounds { get; } = Bounds.Around(center, radius);
    public Fixed Reach => radius;

    public Bounds BoundsBetween(Fixed minZ, Fixed maxZ) => Bounds;

    public bool Touches<T>(ref T piece, out Contact contact) where T : struct, IConvex => piece.IsWithin(center, radius, out contact);
}
