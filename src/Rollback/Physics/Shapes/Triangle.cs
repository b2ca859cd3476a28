namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>A face of a static mesh, in world space. It is solid from both sides.</summary>
public readonly struct Triangle : IConvex
{
    /// <summary>
    /// Casts may pass this share of an edge's length beside it and still hit, or rounding would open cracks between faces.
    /// </summary>
    const int SeamShare = 1024;

    public readonly FixedVector3 A;
    public readonly FixedVector3 B;
    public readonly FixedVector3 C;
    public readonly FixedVector3 Normal;

    public Triangle(FixedVector3 a, FixedVector3 b, FixedVector3 c)
    {
        A = a;
        B = b;
        C = c;
        Normal = FixedVector3.Cross(b - a, c - a).Normalized;
    }

    public Bounds Bounds => new(FixedVector3.Min(A, FixedVector3.Min(B, C)), FixedVector3.Max(A, FixedVector3.Max(B, C)));

    Contact IConvex.Closest(FixedVector3 point)
    {
        ((IConvex)this).IsWithin(point, Fixed.MaxValue, out var nearest);
        return nearest;
    }

    bool IConvex.IsWithin(FixedVector3 point, Fixed distance, out Contact nearest)
    {
        var height = FixedVector3.Dot(point - A, Normal);
        var foot = point - Normal * height;
        if (Contains(foot, Fixed.Zero))
        {
            nearest = new Contact(foot, height < 0 ? -Normal : Normal, FixedMath.Abs(height));
            return nearest.Distance <= distance;
        }

        var onEdge = Nearer(point, ClosestOnEdge(point, A, B), Nearer(point, ClosestOnEdge(point, B, C), ClosestOnEdge(point, C, A)));
        nearest = default;
        var gap = (point - onEdge).Magnitude;
        if (gap > distance)
            return false;

        nearest = new Contact(onEdge, point == onEdge ? Normal : (point - onEdge).Normalized, gap);
        return true;
    }

    bool IConvex.Cast(in Ray ray, out Contact contact)
    {
        contact = default;
        var closing = FixedVector3.Dot(ray.Direction, Normal);
        var distance = FixedVector3.Dot(A - ray.Origin, Normal) / closing;
        if (closing == 0 || distance < 0 || distance > ray.Length)
            return false;

        var size = FixedVector3.Abs(B - A) + FixedVector3.Abs(C - A);
        contact = new Contact(ray.At(distance), closing < 0 ? Normal : -Normal, distance);
        return Contains(contact.Point, (size.X + size.Y + size.Z) / SeamShare);
    }

    bool Contains(FixedVector3 point, Fixed tolerance) =>
        Inwards(point, A, B) >= -tolerance && Inwards(point, B, C) >= -tolerance && Inwards(point, C, A) >= -tolerance;

    /// <summary>How far a point lies inside an edge, times the edge's length.</summary>
    Fixed Inwards(FixedVector3 point, FixedVector3 from, FixedVector3 to) =>
        FixedVector3.Dot(FixedVector3.Cross(to - from, point - from), Normal);

    static FixedVector3 ClosestOnEdge(FixedVector3 point, FixedVector3 from, FixedVector3 to)
    {
        var edge = to - from;
        var along = FixedVector3.Dot(point - from, edge);
        if (along <= 0)
            return from;

        return along >= edge.SqrMagnitude ? to : from + edge * along / edge.SqrMagnitude;
    }

    static FixedVector3 Nearer(FixedVector3 point, FixedVector3 a, FixedVector3 b) =>
        FixedVector3.DistanceSquared(point, a) <= FixedVector3.DistanceSquared(point, b) ? a : b;
}
