namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>A face of a static mesh, in world space. It is solid from both sides.</summary>
public readonly struct Triangle : IConvex
{
    /// <summary>
    /// Casts may pass this share of an edge's length beside it and still hit, or rounding would open cracks between faces.
    /// </summary>
    const int SeamShare = 1024;

    /// <summary>
    /// Leaves room for rounding when a face is found too far from a point by the side of one edge alone: far more than the few
    /// thousandths by which the plane, the side and the nearest point on an edge may be off on a face of the size below.
    /// </summary>
    static readonly Fixed FarMargin = Fixed.Ratio(1, 64);

    /// <summary>Shorter distances and edges are not judged by the side alone: their squares keep too few bits.</summary>
    static readonly Fixed ShortestJudged = Fixed.Ratio(1, 4);

    /// <summary>Longer distances are not judged by the side alone, lest their squares overflow.</summary>
    const int LongestJudgedDistance = 64;

    /// <summary>A face with a longer edge is always measured: the rounding of its plane grows with its size.</summary>
    const long LongestJudgedSquaredEdge = 1L << 31;

    public readonly FixedVector3 A;
    public readonly FixedVector3 B;
    public readonly FixedVector3 C;
    public readonly FixedVector3 Normal;

    /// <summary>The squared lengths of the edges from A, B and C, for a query to judge a point beside them.</summary>
    readonly Fixed squaredAB;
    readonly Fixed squaredBC;
    readonly Fixed squaredCA;
    readonly bool isJudgedBySide;

    public Triangle(FixedVector3 a, FixedVector3 b, FixedVector3 c)
    {
        A = a;
        B = b;
        C = c;
        Normal = FixedVector3.Cross(b - a, c - a).Normalized;
        (squaredAB, squaredBC, squaredCA) = ((b - a).SqrMagnitude, (c - b).SqrMagnitude, (a - c).SqrMagnitude);
        isJudgedBySide = IsJudged(squaredAB) && IsJudged(squaredBC) && IsJudged(squaredCA);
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

        // Most faces that a query looks at lie beside it, beyond one of their edges: those need not be measured to each edge, nor,
        // once the point is found beyond one, told by the others.
        nearest = default;
        var isJudged = isJudgedBySide && distance >= ShortestJudged && distance < LongestJudgedDistance;
        var insideAB = Inwards(foot, A, B);
        if (isJudged && IsBeyond(height, distance, insideAB, squaredAB))
            return false;

        var insideBC = Inwards(foot, B, C);
        if (isJudged && IsBeyond(height, distance, insideBC, squaredBC))
            return false;

        var insideCA = Inwards(foot, C, A);
        if (insideAB >= 0 && insideBC >= 0 && insideCA >= 0)
        {
            nearest = new Contact(foot, height < 0 ? -Normal : Normal, FixedMath.Abs(height));
            return nearest.Distance <= distance;
        }

        if (isJudged && IsBeyond(height, distance, insideCA, squaredCA))
            return false;

        var onEdge = Nearer(point, ClosestOnEdge(point, A, B), Nearer(point, ClosestOnEdge(point, B, C), ClosestOnEdge(point, C, A)));
        var gap = (point - onEdge).Magnitude;
        if (gap > distance)
            return false;

        nearest = new Contact(onEdge, point == onEdge ? Normal : (point - onEdge).Normalized, gap);
        return true;
    }

    /// <summary>
    /// Whether a point, at a height over the face's plane and beside an edge by <paramref name="inside"/> (less than zero) times the
    /// edge's length, is surely farther from the face than a distance: it is at least as far from it as from that edge's line.
    /// </summary>
    static bool IsBeyond(Fixed height, Fixed distance, Fixed inside, Fixed squaredEdge)
    {
        if (inside >= 0 || -inside.Raw >= 1L << 31)
            return false;

        var reach = distance + FarMargin;
        if (FixedMath.Abs(height) > reach)
            return true;

        // Squared, to spare the roots: the side's square over the edge's against what the reach leaves beside the height.
        return inside * inside > squaredEdge * (reach * reach - height * height);
    }

    static bool IsJudged(Fixed squaredEdge) =>
        squaredEdge >= ShortestJudged * ShortestJudged && squaredEdge.Raw < LongestJudgedSquaredEdge;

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
