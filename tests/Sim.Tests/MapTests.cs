/*
 * Checks the shipped maps against the colliders and prototypes made from them, and checks that
 * MapCheck finds faults. The first tests compare a layout with its Map asset: ground height at
 * random spots, then props with their colliders. The others run MapCheck, once on the maps as they
 * are and once on a spoilt copy. The loaded data is shared by the tests, so none may change it.
 */
using Ringfall.Sim.Maps;

namespace Ringfall.Sim.Tests;

public class MapTests
{
    static readonly SimData Data = SimData.Load(Path.Combine(AppContext.BaseDirectory, "data"));

    [Theory]
    [InlineData("island")]
    [InlineData("tutorial")]
    public void The_ground_that_is_drawn_is_the_ground_that_is_hit(string name)
    {
        var terrain = Data.LayoutOf(name).Terrain;
        var queries = Data.Assets.Named<Map>(name).Geometry.Queries;
        // A fixed seed, so a failure names a spot that the next run visits again.
        var random = new RandomState(1);

        for (var i = 0; i < 500; i++)
        {
            var offset = new FixedVector2(random.NextFixed() * terrain.Size.X, random.NextFixed() * terrain.Size.Y);
            var spot = terrain.OnGround(terrain.Origin + offset);
            using var hits = queries.LinecastAll(spot + FixedVector3.Up, spot - FixedVector3.Up, Layers.Ground, QueryKinds.All);
            // Stays at the maximum if the line hits nothing, so a hole in the ground fails like a
            // wrong height. With several hits the nearest one counts.
            var miss = Fixed.MaxValue;
            foreach (var hit in hits)
                miss = FixedMath.Min(miss, FixedMath.Abs(hit.Point.Y - spot.Y));

            Assert.True(miss < Fixed.Of(0.01m), $"{spot} is {miss} off the collider");
        }
    }

    [Fact]
    public void Each_prop_knows_its_collider_and_only_breakable_ones_can_be_switched_off()
    {
        var map = Data.Assets.Named<Map>("island");
        // Entities without a Destructible_Prototype add a null, which matches no collider index.
        var breakable = map.Entities.Select(entity => entity.Find<Destructible_Prototype>()?.StaticID).ToHashSet();

        // Props without colliders are left out, as their FirstCollider points to none of their
        // own. The comparison works both ways: a breakable prop with a fixed collider fails, and
        // so does a mutable collider on a prop that cannot break.
        Assert.All(Data.LayoutOf("island").Props.Where(prop => prop.Kind.Colliders.Count > 0), prop =>
        {
            var collider = map.Geometry.Colliders[prop.FirstCollider];
            Assert.Equal(prop.Position, collider.Position);
            Assert.Equal(collider.IsMutable, breakable.Contains(prop.FirstCollider));
        });
    }

    /// <summary>Among other things, each coarse cell of land needs a navigation point, which even spacing misses on thin beaches.</summary>
    [Theory]
    [InlineData("island", true)]
    [InlineData("tutorial", false)]
    public void The_maps_pass_their_check(string name, bool isRoyale) =>
        Assert.Empty(MapCheck.Problems(Data.LayoutOf(name), Data.Assets, isRoyale));

    [Theory]
    [InlineData(0, 21, "lies in a prop")]
    [InlineData(0, -32, "cannot be walked to")]
    public void A_badly_placed_loot_spot_is_reported(int x, int z, string complaint)
    {
        var description = Data.LayoutOf("tutorial").Description.CopyAs<Maps.Descriptions.MapDescription>("spoilt");
        var cove = description.Places[0];
        // Builds a new place around the single bad spot instead of editing the cove, which belongs
        // to the shared data.
        description.Places = [new() { Name = cove.Name, At = cove.At, Radius = cove.Radius, Props = cove.Props, Loot = [new(x, z)] }];
        var layout = new MapLayout(description, Data.Assets);

        // The changed layout is baked and its map added to the assets, so that the check sees a
        // map matching the layout.
        var problems = MapCheck.Problems(layout, Data.Assets.With(MapBaker.Bake(layout, Data.Assets)), isRoyale: false);

        Assert.Contains(problems, problem => problem.Text.Contains(complaint) && problem.Near == $"\"Name\": \"{cove.Name}\"");
    }
}
