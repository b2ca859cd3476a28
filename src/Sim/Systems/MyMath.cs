using System.Security.Cryptography;
using System.Text;

namespace Ringfall.Sim.Systems;

/// <summary>The match-result hash, and shared geometry. A plane is the points x with dot(normal, x) = constant.</summary>
public static class MyMath
{
    /// <summary>The digest with which the server checks a reported placement: 64 upper-case hexadecimal digits.</summary>
    public static string GetHashV2(ResultHashKeys keys, int crowns, int trophies, int placement, int gamesPlayed)
    {
        var text = FormattableString.Invariant($"{keys.First}-{trophies}-{keys.Second}-{crowns}-{placement}-{gamesPlayed}");
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }

    public static Fixed DistanceToPlane(FixedVector3 point, Fixed constant, FixedVector3 normal) =>
        (FixedVector3.Dot(normal, point) - constant) / normal.SqrMagnitude;

    public static FixedVector3 ClosestPointPlane(FixedVector3 point, Fixed constant, FixedVector3 normal) =>
        point - normal * DistanceToPlane(point, constant, normal);

    /// <summary>A segment that is parallel to the plane counts as hitting it at <paramref name="a"/>.</summary>
    public static bool IntersectSegmentPlane(FixedVector3 a, FixedVector3 b, Fixed constant, FixedVector3 normal, out FixedVector3 hit)
    {
        var along = (constant - FixedVector3.Dot(normal, a)) / FixedVector3.Dot(normal, b - a);
        var crosses = along >= Fixed.Zero && along <= Fixed.One;
        hit = crosses ? a + along * (b - a) : FixedVector3.Zero;
        return crosses;
    }

    /// <summary>The point of triangle abc nearest to p. The products overflow for triangles more than about 200 units across.</summary>
    public static FixedVector3 ClosestPtPointTriangle(FixedVector3 p, FixedVector3 a, FixedVector3 b, FixedVector3 c)
    {
        var (ab, ac, bc) = (new Edge(p, a, b), new Edge(p, a, c), new Edge(p, b, c));
        if (ab.PastStart <= 0 && ac.PastStart <= 0)
            return a;

        if (ab.BeforeEnd <= 0 && bc.PastStart <= 0)
            return b;

        if (ac.BeforeEnd <= 0 && bc.BeforeEnd <= 0)
            return c;

        var normal = FixedVector3.Cross(b - a, c - a);
        var weightC = FixedVector3.Dot(normal, FixedVector3.Cross(a - p, b - p));
        if (weightC <= 0 && ab.IsAlongside)
            return ab.ClosestPoint;

        var weightA = FixedVector3.Dot(normal, FixedVector3.Cross(b - p, c - p));
        if (weightA <= 0 && bc.IsAlongside)
            return bc.ClosestPoint;

        var weightB = FixedVector3.Dot(normal, FixedVector3.Cross(c - p, a - p));
        if (weightB <= 0 && ac.IsAlongside)
            return ac.ClosestPoint;

        var total = weightA + weightB + weightC;
        var (u, v) = (weightA / total, weightB / total);
        return u * a + v * b + (Fixed.One - u - v) * c;
    }

    /// <summary>Where a point lies along one edge of a triangle.</summary>
    readonly struct Edge(FixedVector3 point, FixedVector3 start, FixedVector3 end)
    {
        public Fixed PastStart => FixedVector3.Dot(point - start, end - start);

        public Fixed BeforeEnd => FixedVector3.Dot(point - end, start - end);

        public bool IsAlongside => PastStart >= 0 && BeforeEnd >= 0;

        public FixedVector3 ClosestPoint => start + PastStart / (PastStart + BeforeEnd) * (end - start);
    }
}
