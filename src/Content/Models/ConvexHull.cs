/*
 * Starts from a tetrahedron of far-apart points, then grows it: each point outside removes the
 * faces it can see and is joined to the rim of the hole. Faces keep their normals outward
 * throughout, since that decides what a point sees.
 */
namespace Ringfall.Content.Models;

/// <summary>Wraps points in the tightest convex skin, adding them one at a time.</summary>
static class ConvexHull
{
    /// <summary>
    /// Points this close to a face count as lying on it and add nothing.
    /// </summary>
    const float Tolerance = 1e-5f;

    public static Shape Of(IReadOnlyList<Vector3> points, Color color)
    {
        var faces = FirstTetrahedron(points);
        foreach (var point in points)
        {
            // Listed before the removal below, which would otherwise leave nothing to collect.
            var edges = faces.Where(face => face.Sees(point)).SelectMany(face => face.Edges).ToList();
            faces.RemoveAll(face => face.Sees(point));
            // An edge between two removed faces appears in both directions and is dropped; the
            // rest form the rim, and keeping their direction keeps the new faces outward.
            faces.AddRange(edges.Where(edge => !edges.Contains((edge.To, edge.From))).Select(edge => new Face(edge.From, edge.To, point)));
        }

        var builder = new ShapeBuilder();
        foreach (var face in faces)
            builder.Triangle(face.A, face.B, face.C, color);
        return builder.Build();
    }

    static List<Face> FirstTetrahedron(IReadOnlyList<Vector3> points)
    {
        var a = points[0];
        var b = points.MaxBy(point => Vector3.DistanceSquared(point, a));
        var c = points.MaxBy(point => Vector3.Cross(b - a, point - a).LengthSquared());
        var floor = new Face(a, b, c);
        var d = points.MaxBy(point => MathF.Abs(floor.HeightOf(point)));
        // Written as a negation so that NaN, which fails every comparison, also throws.
        if (!(MathF.Abs(floor.HeightOf(d)) > Tolerance))
            throw new ArgumentException("A hull needs points that do not all lie in one plane.", nameof(points));
        // Swapping b and c turns the floor away from d, so that all four faces look outward.
        if (floor.Sees(d))
            (b, c) = (c, b);
        return [new(a, b, c), new(b, a, d), new(c, b, d), new(a, c, d)];
    }

    readonly record struct Face(Vector3 A, Vector3 B, Vector3 C)
    {
        readonly Vector3 normal = Vector3.Normalize(Vector3.Cross(B - A, C - A));

        public (Vector3 From, Vector3 To)[] Edges => [(A, B), (B, C), (C, A)];

        public float HeightOf(Vector3 point) => Vector3.Dot(normal, point - A);

        public bool Sees(Vector3 point) => HeightOf(point) > Tolerance;
    }
}
