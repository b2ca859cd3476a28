/*
 * Projects a point onto a segment, an endless line or a ray by means of a dot product. The segment
 * forms stop at the ends, while the line forms run past them. The flat versions that return a
 * point work in three dimensions and convert back.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base;

public static partial class Math
{
    public static Vector3 SegmentNearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var direction = (lineEnd - lineStart).Normalized;
        // Holds the projected length within the segment: on one of length 10, a projection of 12
        // gives the end point.
        return lineStart + direction * Scalar.Clamp(Vector3.Dot(point - lineStart, direction), 0, Vector3.Distance(lineStart, lineEnd));
    }

    public static Vector2 SegmentNearestPoint(Vector2 lineStart, Vector2 lineEnd, Vector2 point) =>
        SegmentNearestPoint(lineStart.XY0, lineEnd.XY0, point.XY0).AsVector2();

    public static float SegmentNearestPointDistance(Vector3 lineStart, Vector3 lineEnd, Vector3 point) =>
        Vector3.Distance(point, SegmentNearestPoint(lineStart, lineEnd, point));

    public static Vector3 LineNearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var direction = (lineEnd - lineStart).Normalized;
        return lineStart + direction * Vector3.Dot(point - lineStart, direction);
    }

    public static Vector2 LineNearestPoint(Vector2 lineStart, Vector2 lineEnd, Vector2 point) =>
        LineNearestPoint(lineStart.XY0, lineEnd.XY0, point.XY0).AsVector2();

    public static Vector3 LineNearestPoint(Ray ray, Vector3 point) => ray.Origin + ray.Direction * LineNearestPointDistance(ray, point);

    /// <summary>How far along the ray its nearest point lies; negative behind the origin.</summary>
    public static float LineNearestPointDistance(Ray ray, Vector3 point) =>
        Vector3.Dot(point - ray.Origin, ray.Direction) / ray.Direction.LengthSquared();

    /// <summary>
    /// Measured in lengths of direction, which need not be a unit vector: direction (2, 0) and an
    /// offset of (6, 1) give 12 / 4 = 3. A zero direction divides by zero.
    /// </summary>
    public static float LineNearestPointDistance(Vector2 lineStart, Vector2 direction, Vector2 point) =>
        Vector2.Dot(direction, point - lineStart) / direction.LengthSquared();
}
