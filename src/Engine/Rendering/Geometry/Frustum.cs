/*
 * Culls boxes against six inward-facing planes taken from a view-projection matrix, whose depth
 * must run from -1 to 1.
 */
namespace Ringfall.Engine.Rendering.Geometry;

/// <summary>The volume that a view-projection matrix can see.</summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        // Points are row vectors, so clip x is a dot product with column X, and x >= -w gives W +
        // X.
        var columns = Matrix4x4.Transpose(viewProjection);
        (left, right) = (columns.W + columns.X, columns.W - columns.X);
        (bottom, top) = (columns.W + columns.Y, columns.W - columns.Y);
        (near, far) = (columns.W + columns.Z, columns.W - columns.Z);
    }

    /// <summary>
    /// May pass a box that lies just outside an edge or corner.
    /// </summary>
    public bool Sees(in Bounds box) =>
        Reaches(left, box) && Reaches(right, box) && Reaches(bottom, box) && Reaches(top, box) && Reaches(near, box) && Reaches(far, box);

    /// <summary>
    /// Tests the box's farthest corner along the normal; only the sign matters, so planes need no
    /// normalising.
    /// </summary>
    static bool Reaches(Vector4 plane, in Bounds box) =>
        Vector3.Dot(plane.AsVector3(), box.Center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extents) + plane.W >= 0;
}
