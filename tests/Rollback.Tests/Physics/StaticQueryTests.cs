/*
 * Puts random scenes of shapes, loose triangles and rough terrain to the static queries and holds
 * the answers against independent measuring. One DistanceTo measures to a collider's shape, the
 * other to a single triangle whose world corners come from Corners. Casts are checked by sampling
 * the gap along the line, and overlaps by walking the colliders in index order beside the hits.
 * What a query leaves out must measure as out of reach, so misses show as well as false hits. One
 * test takes a very wide overlap as the measure for narrow ones, and the last covers the filters.
 */
using System.Numerics;

namespace Ringfall.Rollback.Tests.Physics;

/// <summary>Compares queries on generated scenes with marching along the line and measuring to every shape in double precision.</summary>
public class StaticQueryTests
{
    const double Tolerance = 0.03;

    /// <summary>
    /// xUnit creates an instance for each test case, so each case starts the sequence afresh,
    /// whichever ran before it.
    /// </summary>
    RandomState random = new(7);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Casts_agree_with_brute_force(int quarterUnitsOfRadius)
    {
        // Gives 0, a plain line, and 0.75, a sphere.
        var radius = Fixed.Ratio(quarterUnitsOfRadius, 4);
        var geometry = new StaticGeometry(Enumerable.Range(0, 60).Select(_ => AnyCollider()));
        for (var i = 0; i < 60; i++)
        {
            var (from, to) = (AnyPoint(25), AnyPoint(25));
            using var hits = geometry.Queries.SweepSphere(from, to, radius, LayerMask.All, QueryKinds.All);
            var found = new Dictionary<int, Hit>();
            // Add throws on a repeated key, so a cast may report each collider once at most.
            foreach (var hit in hits)
                found.Add(hit.StaticIndex, hit);

            foreach (var (index, collider) in geometry.Colliders.Index())
            {
                // The space between the sphere's surface and the collider at a share of the way,
                // negative where they overlap.
                double GapAt(Fixed share) => DistanceTo(collider, FixedVector3.Lerp(from, to, share)) - radius.ToFloat();

                if (found.TryGetValue(index, out var hit))
                {
                    // The gap must vanish at the hit. That also rules out hits on colliders the
                    // cast starts well inside, where the gap would be negative.
                    Assert.Equal(0, GapAt(hit.Fraction), Tolerance);
                    // The normal must point against the movement, which holds on the side where
                    // the sphere enters.
                    Assert.True(FixedVector3.Dot(hit.Normal, to - from) <= 0, "The hit is on the far side");
                }
                else if (GapAt(0) > Tolerance)
                {
                    // The samples can overstate the smallest gap but not understate it, so a
                    // shallow graze may go unnoticed while a correct miss does not fail. Colliders
                    // that the cast starts in or within the tolerance of are not judged.
                    Assert.True(Enumerable.Range(0, 201).Min(step => GapAt(Fixed.Ratio(step, 200))) > -Tolerance, "A collider was missed");
                }
            }
        }
    }

    [Fact]
    public void Overlaps_agree_with_brute_force_and_come_in_index_order()
    {
        var geometry = new StaticGeometry(Enumerable.Range(0, 200).Select(_ => AnyCollider()));
        for (var i = 0; i < 200; i++)
        {
            var (center, radius) = (AnyPoint(25), random.NextFixed(0, 12));
            using var hits = geometry.Queries.OverlapSphere(center, radius, LayerMask.All, QueryKinds.All);
            // Points at the next hit not yet matched. Colliders are walked by index, so a hit out
            // of order is never matched.
            var next = 0;
            foreach (var (index, collider) in geometry.Colliders.Index())
            {
                var distance = DistanceTo(collider, center);
                if (next < hits.Count && hits[next].StaticIndex == index)
                {
                    Assert.Equal(distance, hits[next].Distance.ToFloat(), Tolerance);
                    // Moves on to the next hit as it reads this one. The reported point has to lie
                    // on the surface, also when the centre is inside the shape.
                    Assert.Equal(0, DistanceTo(collider, hits[next++].Point), Tolerance);
                }
                else
                {
                    Assert.True(distance > radius.ToFloat() - Tolerance, "A collider was missed");
                }
            }

            // A false, repeated or misplaced hit stops the cursor short of the count.
            Assert.Equal(hits.Count, next);
        }
    }

    [Fact]
    public void Casts_and_overlaps_of_loose_triangles_agree_with_brute_force()
    {
        var meshes = Enumerable.Range(0, 2).Select(_ => new StaticCollider
        {
            Mesh = AnyRubble(), Position = AnyPoint(5), Rotation = FixedQuaternion.Euler(AnyPoint(180)),
        });
        var geometry = new StaticGeometry(meshes);
        // Reads the colliders from the geometry rather than from the lazy sequence above, since
        // running that again would draw different triangles. The corners are taken in threes, one
        // array for each face, and worked out once for all rounds.
        var triangles = geometry.Colliders.Select(collider => Corners(collider).Chunk(3).ToArray()).ToArray();
        for (var i = 0; i < 150; i++)
        {
            var (from, to, radius) = (AnyPoint(25), AnyPoint(25), Fixed.Ratio(i % 3, 4));
            using (var hits = geometry.Queries.SweepSphere(from, to, radius, LayerMask.All, QueryKinds.All))
            {
                var found = new Dictionary<int, Hit>();
                foreach (var hit in hits)
                    found.Add(hit.StaticIndex, hit);

                foreach (var (index, faces) in triangles.Index())
                {
                    double GapAt(Vector3[] face, Fixed share) =>
                        DistanceTo(face, Real(FixedVector3.Lerp(from, to, share))) - radius.ToFloat();

                    // A cast ignores the faces that it starts against. Before its hit it passes through none.
                    var ahead = faces.Where(face => GapAt(face, 0) > Tolerance).ToList();
                    // Without a hit the whole way has to be free of faces.
                    var stop = to;
                    if (found.TryGetValue(index, out var hit))
                    {
                        // The gap at the hit is checked only if the cast starts clear of all the
                        // collider's faces. Otherwise ignored faces may lie nearer than the one
                        // that was hit.
                        if (ahead.Count == faces.Length)
                            Assert.Equal(0, ahead.Min(face => GapAt(face, hit.Fraction)), Tolerance);
                        // Stops 0.01 short of the hit, so that the face that was struck does not
                        // itself count as passed through.
                        stop = FixedVector3.Lerp(from, to, hit.Fraction) - (to - from).Normalized * Fixed.Of(0.01m);
                    }

                    Assert.False(ahead.Any(face => Pierces(face, from, stop, radius)), "A face was missed");
                }
            }

            var (center, reach) = (AnyPoint(20), random.NextFixed(0, 8));
            using (var hits = geometry.Queries.OverlapSphere(center, reach, LayerMask.All, QueryKinds.All))
            {
                var next = 0;
                foreach (var (index, faces) in triangles.Index())
                {
                    foreach (var face in faces)
                    {
                        var distance = DistanceTo(face, Real(center));
                        // A hit is matched to a face by its collider's index and by its point
                        // lying on that face. An overlap is expected to report each face in reach
                        // separately, in the order of the mesh.
                        if (next < hits.Count && hits[next].StaticIndex == index && DistanceTo(face, Real(hits[next].Point)) < Tolerance)
                            Assert.Equal(distance, hits[next++].Distance.ToFloat(), Tolerance);
                        else
                            Assert.True(distance > reach.ToFloat() - Tolerance, "A face was missed");
                    }
                }

                // All hits must have been matched to a face, in order.
                Assert.Equal(hits.Count, next);
            }
        }
    }

    [Fact]
    public void An_overlap_finds_a_face_exactly_when_a_wide_one_measures_it_within_reach()
    {
        // Faces of all sizes, one to a collider; a wide overlap measures each in full, as it is too wide to judge any by its side.
        var faces = Enumerable.Range(0, 120).Select(_ =>
        {
            var (a, size) = (AnyPoint(20), random.NextFixed(Fixed.Ratio(1, 10), 30));
            // Draws afresh at each call, so the two corners differ. The size, from 0.1 to 30,
            // scales the offset from the first corner.
            FixedVector3 Corner() => a + new FixedVector3(random.NextFixed(-1, 1), random.NextFixed(-1, 1), random.NextFixed(-1, 1)) * size;
            // No position or rotation is set, so the vertices can be used as world positions
            // further down.
            return new StaticCollider { Mesh = new TriangleMesh([a, Corner(), Corner()], [0, 1, 2]) };
        });
        var geometry = new StaticGeometry(faces);
        for (var i = 0; i < 4000; i++)
        {
            var center = AnyPoint(22);
            // Wide enough for all faces: a centre and a first corner are at most 42 apart in X and
            // in Z and 10.5 in height, which makes about 60.3.
            using var wide = geometry.Queries.OverlapSphere(center, 64, LayerMask.All, QueryKinds.All);
            var measured = new Dictionary<int, Hit>();
            foreach (var hit in wide)
                measured.Add(hit.StaticIndex, hit);

            // Half the radii lie a raw unit or two about the distance of a face, where rounding would show.
            var radius = i % 2 == 0 || measured.Count == 0
                ? random.NextFixed(Fixed.Ratio(1, 4), 4)
                : measured.Values.ElementAt(random.NextInt(0, measured.Count)).Distance + Fixed.FromRaw(random.NextInt(-2, 3));
            var box = Bounds.Around(center, radius);
            using var hits = geometry.Queries.OverlapSphere(center, radius, LayerMask.All, QueryKinds.All);
            var found = new Dictionary<int, Hit>();
            foreach (var hit in hits)
                found.Add(hit.StaticIndex, hit);

            foreach (var (index, collider) in geometry.Colliders.Index())
            {
                var corners = collider.Mesh!.Vertices;
                // An overlap is expected to pass over a face whose bounds do not touch the
                // sphere's box. At the limit, rounding can make this decide differently from the
                // measured distance, so it belongs to the expectation.
                var near = new Bounds(FixedVector3.Min(corners[0], FixedVector3.Min(corners[1], corners[2])),
                    FixedVector3.Max(corners[0], FixedVector3.Max(corners[1], corners[2]))).Overlaps(box);
                var expected = near && measured.TryGetValue(index, out var full) && full.Distance <= radius ? full : (Hit?)null;
                var actual = found.TryGetValue(index, out var hit) ? hit : (Hit?)null;
                // Compared without tolerance: both queries must give the same raw values, or both
                // must have no hit, which shows as nulls on either side.
                Assert.Equal((expected?.Point, expected?.Normal, expected?.Distance), (actual?.Point, actual?.Normal, actual?.Distance));
            }
        }
    }

    [Fact]
    public void Nothing_slips_through_the_seams_of_rough_terrain()
    {
        const int side = 21;
        // A grid of 21 by 21 vertices, 2 apart, reaching from -20 to 20 in X and Z with random
        // heights between -1 and 1.
        var vertices = Enumerable.Range(0, side * side)
            .Select(i => new FixedVector3(i % side * 2 - 20, random.NextFixed(-1, 1), i / side * 2 - 20));
        // The first corner of each cell. The range leaves out the last row and the filter the last
        // column, as neither has a neighbour beyond; 20 by 20 cells remain.
        var corners = Enumerable.Range(0, side * (side - 1)).Where(i => i % side != side - 1);
        // Two triangles to a cell, sharing the diagonal: cell 0 gives (0, 21, 1) and (1, 21, 22).
        var mesh = new TriangleMesh([.. vertices],
            [.. corners.SelectMany(i => new[] { i, i + side, i + 1, i + 1, i + side, i + side + 1 })]);
        var queries = new StaticGeometry([new StaticCollider { Mesh = mesh }]).Queries;

        for (var i = 0; i < 5000; i++)
        {
            // A point on the edge between rows 9 and 10, in columns 3 to 17 and so well away from
            // the border. The share runs from 0 to 1 in sixths and thus includes the shared
            // corners.
            var onSeam = FixedVector3.Lerp(mesh.Vertices[i % 15 + 3 + side * 9], mesh.Vertices[i % 15 + 3 + side * 10],
                Fixed.Ratio(i % 7, 6));
            // Even rounds aim straight down, odd ones slant by up to 3 in X and Z. With 8 units of
            // height the line stays steeper than any slope of the terrain, so it can meet the
            // ground only at the seam.
            var offset = AnyPoint(i % 2 * 3) with { Y = 8 };

            Assert.True(queries.Linecast(onSeam + offset, onSeam - offset, LayerMask.All, QueryKinds.Statics, out var hit));
            // The line runs equally far to both sides of the seam point, so the hit belongs at its
            // middle.
            Assert.Equal(0.5, hit.Fraction.ToFloat(), 0.01);
            Assert.True(hit.Normal.Y > 0);
        }
    }

    [Fact]
    public void Filters_by_layer_and_reports_triggers_only_on_request()
    {
        var glass = new CollisionLayer(3);
        var queries = new StaticGeometry([new StaticCollider { Shape = Shape.Sphere(1), Layer = glass, IsTrigger = true }]).Queries;
        // The line starts 5 units behind a sphere of radius 1 at the origin and ends as far beyond
        // it.
        var from = FixedVector3.Back * 5;

        Assert.True(queries.Linecast(from, -from, glass, QueryKinds.All, out _));
        Assert.False(queries.Linecast(from, -from, new CollisionLayer(2), QueryKinds.All, out _));
        // The layer matches here, so it is the missing request for triggers that hides the
        // collider.
        Assert.False(queries.Linecast(from, -from, glass, QueryKinds.Statics, out _));
        // A cast that starts inside the sphere does not report it on the way out.
        Assert.False(queries.Linecast(FixedVector3.Zero, from, glass, QueryKinds.All, out _));
    }

    FixedVector3 AnyPoint(int range) =>
        new(random.NextFixed(-range, range), random.NextFixed(-range, range) / 4, random.NextFixed(-range, range));

    StaticCollider AnyCollider()
    {
        var size = new FixedVector3(random.NextFixed(Fixed.Half, 4), random.NextFixed(Fixed.Half, 4), random.NextFixed(Fixed.Half, 4));
        // The three kinds are built from one size, in which a sphere uses X and a cylinder X and
        // Y.
        Shape[] shapes = [Shape.Sphere(size.X), Shape.Box(size), Shape.Cylinder(size.X, size.Y)];
        return new StaticCollider
        {
            Shape = shapes[random.NextInt(0, 3)], Position = AnyPoint(20),
            Rotation = FixedQuaternion.Euler(AnyPoint(180))
        };
    }

    /// <summary>Triangles of all sizes and slants, none of them flat enough to be dropped.</summary>
    TriangleMesh AnyRubble()
    {
        // Collects 80 faces of three corners each, with no corner shared between them.
        List<FixedVector3> vertices = [];
        while (vertices.Count < 3 * 80)
        {
            var a = AnyPoint(20);
            FixedVector3[] face = [a, a + AnyPoint(3), a + AnyPoint(3)];
            // The cross product is twice the area, so a face needs more than 0.25 to be kept. This
            // also rules out edges of no length, by which the measuring below would divide.
            if (FixedVector3.Cross(face[1] - a, face[2] - a).Magnitude > Fixed.Half)
                vertices.AddRange(face);
        }

        return new TriangleMesh(vertices, [.. Enumerable.Range(0, vertices.Count)]);
    }

    /// <summary>Whether a sphere moving along the line passes plainly through the face, and not just near its edge.</summary>
    static bool Pierces(Vector3[] face, FixedVector3 from, FixedVector3 to, Fixed radius)
    {
        // A sphere is sampled at 1001 places and must sink in by more than the tolerance, so mere
        // touching does not count. A plain line is worked out exactly instead.
        if (radius > 0)
            return Enumerable.Range(0, 1001).Any(step =>
                DistanceTo(face, Real(FixedVector3.Lerp(from, to, Fixed.Ratio(step, 1000)))) < radius.ToFloat() - Tolerance);

        var (a, b, c) = (face[0], face[1], face[2]);
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var (start, end) = (Real(from), Real(to));
        var (before, after) = (Vector3.Dot(start - a, normal), Vector3.Dot(end - a, normal));
        // The signed heights have the same sign if both ends lie on one side. A product of zero
        // means that an end lies in the plane, which is not counted as passing through.
        if (before * after >= 0)
            return false;

        // The heights give the share of the way to the plane: 3 before and -1 after put the
        // crossing at 3 / 4.
        var crossing = start + (end - start) * (before / (before - after));
        // Divided by the edge's length, the product is the distance of the crossing from that
        // edge. It is positive on the inner side because the normal comes from the same order of
        // corners.
        bool WellInside(Vector3 from, Vector3 to) =>
            Vector3.Dot(Vector3.Cross(to - from, crossing - from), normal) / (to - from).Length() > Tolerance;
        return WellInside(a, b) && WellInside(b, c) && WellInside(c, a);
    }

    /// <summary>
    /// Yields corners in index order, three to a face, rotated first and then moved, as the
    /// rotation is about the mesh's own origin.
    /// </summary>
    static IEnumerable<Vector3> Corners(StaticCollider collider) =>
        collider.Mesh!.Indices.Select(index => Real(collider.Position + collider.Rotation * collider.Mesh.Vertices[index]));

    static Vector3 Real(FixedVector3 point) => new(point.X.ToFloat(), point.Y.ToFloat(), point.Z.ToFloat());

    static double DistanceTo(Vector3[] face, Vector3 point)
    {
        var (a, b, c) = (face[0], face[1], face[2]);
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var height = Vector3.Dot(point - a, normal);
        // The foot is the point's projection onto the face's plane. If it lies within all three
        // edges the height is the distance; otherwise the nearest point is on an edge.
        var foot = point - normal * height;
        bool Inside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, foot - from), normal) >= 0;
        if (Inside(a, b) && Inside(b, c) && Inside(c, a))
            return Math.Abs(height);

        static double ToEdge(Vector3 point, Vector3 from, Vector3 to)
        {
            // Clamped to the ends of the edge, so that beyond a corner the distance is to that
            // corner.
            var along = Math.Clamp(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);
            return (point - (from + (to - from) * along)).Length();
        }

        return Math.Min(ToEdge(point, a, b), Math.Min(ToEdge(point, b, c), ToEdge(point, c, a)));
    }

    static double DistanceTo(StaticCollider collider, FixedVector3 point)
    {
        // Moves the point into the collider's axes instead of turning the shape, and folds it into
        // one octant, as the shapes are symmetric.
        var local = FixedVector3.Abs(collider.Rotation.Inverse * (point - collider.Position));
        var (x, y, z) = (local.X.ToFloat(), local.Y.ToFloat(), local.Z.ToFloat());
        var size = collider.Shape.Extents;
        // How far the point lies beyond the surface in each independent direction. Any kind but
        // sphere and box is measured as a cylinder, with a radial and a vertical part.
        double[] excess = collider.Shape.Kind switch
        {
            ShapeKind.Sphere => [Math.Sqrt(x * x + y * y + z * z) - size.X.ToFloat()],
            ShapeKind.Box => [x - size.X.ToFloat(), y - size.Y.ToFloat(), z - size.Z.ToFloat()],
            _ => [Math.Sqrt(x * x + z * z) - size.X.ToFloat(), y - size.Y.ToFloat()],
        };
        // For a cylinder of radius 1 and half height 2, the local point (4, 6, 0) exceeds by 3 and
        // 4 and is 5 away. Inside, the largest negative excess gives the depth below the nearest
        // surface.
        return excess.Max() < 0 ? excess.Max() : Math.Sqrt(excess.Where(part => part > 0).Sum(part => part * part));
    }
}
