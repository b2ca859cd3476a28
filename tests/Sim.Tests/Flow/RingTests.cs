/*
 * Checks the ring by two routes. The geometry tests call RingSystem directly with a ring and
 * centre made on the spot, so no time has to pass. The crown tests put components into a match and
 * let it run. Run moves the same match on, so successive durations add up.
 */
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Flow;

public sealed class RingTests
{
    static readonly FixedVector3 Center = new(10, 0, -20);

    /// <summary>
    /// A pulled target ends inside the edge: radius 150 gives 140, radius 80 gives 71.96. It also
    /// drops to height 0, while the target at 100 of 150 keeps its height of 3.
    /// </summary>
    [Theory]
    [InlineData(150, 200, 140, 0)]
    [InlineData(150, 100, 100, 3)]
    [InlineData(80, 100, 71.96, 0)]
    public void Roaming_targets_outside_the_safe_zone_are_pulled_onto_its_edge(int radius, int east, double expectedEast, int expectedHeight)
    {
        var f = new Arena().Start().Frame;
        var ring = new RingController { Radius = radius };

        var target = RingSystem.ClampToRing(f, Center + new FixedVector3(east, 3, 0), new Transform3D { Position = Center }, ring);

        Assert.Equal(expectedEast, (target - Center).X.ToFloat(), precision: 2);
        Assert.Equal(((Fixed)expectedHeight, Center.Z), (target.Y, target.Z));
    }

    [Fact]
    public void The_edge_of_the_ring_is_outside_and_a_chase_outside_is_turned_halfway_back()
    {
        var f = new Arena().Start().Frame;
        var (ring, center) = (new RingController { Radius = 100 }, new Transform3D { Position = Center });

        Assert.False(RingSystem.IsInsideRing(f, Center + new FixedVector3(0, 0, 100), ring, center));
        // One raw unit short of 100, the closest distance below the radius that Fixed can hold.
        Assert.True(RingSystem.IsInsideRing(f, Center + new FixedVector3(0, 0, Fixed.FromRaw(100 * 65536 - 1)), ring, center));

        // Halfway from 200 to the spot 85 % of the radius out.
        var chase = RingSystem.AdjustToRing(f, Center + new FixedVector3(200, 0, 0), center, ring);
        Assert.Equal(142.48, (chase - Center).X.ToFloat(), precision: 2);
    }

    [Fact]
    public void A_crown_left_outside_the_ring_is_lost_after_five_seconds()
    {
        var match = new Arena().WithRing().Start();
        var crown = match.Frame.Create();
        match.Frame.Set(crown, new Transform3D { Position = new FixedVector3(70, 0, 0) });
        match.Frame.Set(crown, new CrownComponent { IsPickup = true });

        Assert.True(match.Run(4.9).Frame.Exists(crown));
        Assert.False(match.Run(0.2).Frame.Exists(crown));
    }

    [Fact]
    public void A_worn_crown_heals_inside_the_ring_only_below_a_hundred()
    {
        var match = new Arena().WithRing().Start();
        match.Frame.Set(match.Player, new CrownComponent());
        match.Get<HealthController>().Health = Fixed.Of(99.5m);

        Assert.Equal(Fixed.Of(99.5m), match.Run(1.1).Get<HealthController>().Health);
        // One point arrives between 1.1 and 1.3 seconds. As 99.5 is below 100 it is given in full
        // and overshoots to 100.5, after which nothing more is added.
        Assert.Equal(Fixed.Of(100.5m), match.Run(0.2).Get<HealthController>().Health);
        Assert.Equal(Fixed.Of(100.5m), match.Run(2.5).Get<HealthController>().Health);
    }
}
