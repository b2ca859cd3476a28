using Ringfall.Client.Telemetry.Tools.Analysis;

namespace Ringfall.Client.Tests.Telemetry;

public sealed class CollisionStatsTests
{
    /// <summary>Plain ground alone once printed an average of 0 under a minimum of 2.</summary>
    [Theory]
    [InlineData(new[] { 2, 2 }, 2, 2, 0, null)]
    [InlineData(new[] { 2, 10, 11, 22 }, 2, 22, 2, 16)]
    [InlineData(new int[0], CollisionStats.NoMinimum, 0, 0, null)]
    public void The_average_is_of_busy_cells_and_absent_without_them(int[] counts, int min, int max, int busy, int? average) =>
        Assert.Equal(new CollisionStats(counts.Length, min, max, busy, average), CollisionStats.Of(counts));
}
