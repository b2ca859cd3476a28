/*
 * Builds navigation meshes from boxes and checks the paths found across them. Floor and Wall make
 * the scenery, Find builds a mesh where none is given and puts the start in front of the way
 * points, and Length and AssertClear judge the result. Apart from the end point, paths are judged
 * by length and clearance, so the exact corners may vary.
 */
namespace Ringfall.Rollback.Tests.Navigation;

public class PathSearchTests
{
    [Fact]
    public void Leads_round_a_U_shaped_wall()
    {
        // The walls close the U towards positive Z, where the target lies, and leave it open below
        // Z = -6.
        var geometry = new StaticGeometry([Floor(0, 30), Wall(0, 5, 6, 1), Wall(-6, 0, 1, 6), Wall(6, 0, 1, 6)]);

        var path = Find(geometry, FixedVector3.Zero, new FixedVector3(1, 0, 10));

        Assert.Contains(path, point => point.Z < -6);
        // Drawn tight round the corners (5, -6), (7, -6) and (7, 6), the way measures 7.8 + 2 + 12
        // + 7.2 = 29. The range adds room for keeping clear of the walls.
        Assert.InRange(Length(path), 28, 34);
        AssertClear(geometry, path);
    }

    [Fact]
    public void Finds_no_path_to_an_island()
    {
        var geometry = new StaticGeometry([Floor(0, 10), Floor(30, 10)]);

        Assert.Empty(Find(geometry, FixedVector3.Zero, new FixedVector3(30, 0, 0)));
    }

    [Fact]
    public void Ends_on_the_target_even_from_the_air_and_off_the_mesh()
    {
        var geometry = new StaticGeometry([Floor(0, 10)]);

        // The floor ends at X = 10, so the target is 2 units outside and 7 above. The path still
        // ends at its X and Z, but at floor height.
        Assert.Equal(new FixedVector3(12, 0, 3), Find(geometry, new FixedVector3(0, 45, 0), new FixedVector3(12, 7, 3))[^1]);
    }

    [Fact]
    public void Paths_through_clutter_are_clear_and_nearly_direct()
    {
        var random = new RandomState(5);
        // Wall centres stay within 45 and a wall reaches about 2.2 from its centre, so the starts
        // and targets at 55 are free.
        var clutter = Enumerable.Range(0, 150).Select(_ =>
            Wall(random.NextInt(-45, 45), random.NextInt(-45, 45), 2, 1)
                with
            { Rotation = FixedQuaternion.Euler(0, random.NextInt(0, 180), 0) });
        var geometry = new StaticGeometry([Floor(0, 60), .. clutter]);
        var search = new PathSearch(NavMeshBuilder.Build("Test", geometry, new NavMeshSettings()));

        for (var i = 0; i < 200; i++)
        {
            // Turns the crossing by a quarter each round, so all four directions are tried.
            var heading = FixedQuaternion.Euler(0, 90 * i, 0);
            var from = heading * new FixedVector3(-55, 0, random.NextFixed(-50, 50));
            var to = heading * new FixedVector3(55, 0, random.NextFixed(-50, 50));

            var path = Find(search, from, to);

            AssertClear(geometry, path);
            Assert.InRange(Length(path) / FixedVector3.Distance(from, to), Fixed.Of(0.99m), Fixed.Of(1.15m));
        }
    }

    static StaticCollider Floor(int x, int halfSize) =>
        new()
        {
            Shape = Shape.Box(new FixedVector3(halfSize, 1, halfSize)), Position = new FixedVector3(x, -1, 0),
            Navigation = NavigationRole.Floor
        };

    static StaticCollider Wall(int x, int z, int halfWidth, int halfDepth) =>
        new() { Shape = Shape.Box(new FixedVector3(halfWidth, 2, halfDepth)), Position = new FixedVector3(x, 2, z) };

    static FixedVector3[] Find(StaticGeometry geometry, FixedVector3 from, FixedVector3 to) =>
        Find(new PathSearch(NavMeshBuilder.Build("Test", geometry, new NavMeshSettings())), from, to);

    static FixedVector3[] Find(PathSearch search, FixedVector3 from, FixedVector3 to)
    {
        var waypoints = new FixedVector3[100];
        var count = search.Find(from, to, waypoints);
        // A count of zero means no path and gives an empty array, without the start.
        return count == 0 ? [] : [from, .. waypoints[..count]];
    }

    /// <summary>
    /// Aggregate has no seed and throws on fewer than two points, so a missing path fails the
    /// clutter test here, although AssertClear accepts an empty one.
    /// </summary>
    static Fixed Length(FixedVector3[] path) => path.Zip(path.Skip(1), FixedVector3.Distance).Aggregate((a, b) => a + b);

    static void AssertClear(StaticGeometry geometry, FixedVector3[] path)
    {
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            // Raised by 1, the sphere of radius 0.3 stays off the floor at height 0 but meets the
            // walls, which stand from 0 to 4.
            using var hits =
                geometry.Queries.SweepSphere(from + FixedVector3.Up, to + FixedVector3.Up, Fixed.Of(0.3m), LayerMask.All, QueryKinds.All);
            Assert.True(hits.Count == 0, $"The way from {from} to {to} is blocked");
        }
    }
}
