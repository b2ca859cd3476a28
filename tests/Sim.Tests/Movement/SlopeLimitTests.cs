/*
 * Checks a slope limit's yes-or-no answer against the measured angle between a normal and straight
 * up, over 20,000 random normals for each of two limits.
 */
namespace Ringfall.Sim.Tests.Movement;

public sealed class SlopeLimitTests
{
    [Theory]
    [InlineData(45)]
    [InlineData(70)]
    public void Judges_every_normal_as_its_angle_does_near_the_limit_too(int degrees)
    {
        var limit = new SlopeLimit(degrees);
        // The fixed seed repeats the same normals on every run, so a failure can be reproduced.
        var random = new RandomState(5);
        for (var i = 0; i < 20_000; i++)
        {
            // Half lean within two degrees of the limit, where only the angle itself can tell; some are not of unit length.
            var lean = i % 2 == 0 ? random.NextFixed(0, 180) : degrees + random.NextFixed(-2, 2);
            var turn = random.NextFixed(0, 360) * Fixed.DegToRad;
            var (up, aside) = (FixedMath.Cos(lean * Fixed.DegToRad), FixedMath.Sin(lean * Fixed.DegToRad));
            // Every fifth normal is scaled. As 5 is odd, these fall among the wide leans (i = 0)
            // as well as those near the limit (i = 5).
            var normal = new FixedVector3(aside * FixedMath.Cos(turn), up, aside * FixedMath.Sin(turn)) * (i % 5 == 0 ? random.NextFixed(0, 3) : 1);

            Assert.Equal(FixedVector3.Angle(normal, FixedVector3.Up) < degrees, limit.IsBelow(normal));
        }
    }

    [Fact]
    public void Refuses_a_limit_that_leaves_no_room_beside_flat_or_upright() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SlopeLimit(90));
}
