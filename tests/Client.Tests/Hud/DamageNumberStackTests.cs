using Ringfall.Client.Hud.Feedback;
using Ringfall.Engine.Maths;

namespace Ringfall.Client.Tests.Hud;

public class DamageNumberStackTests
{
    const float Spacing = 6;

    public static TheoryData<Rect[]> Bursts => new()
    {
        // One pixel apart, at a height where the margins' sums round apart from the lift's: this hung the match's HUD.
        new[] { new Rect(100, 0.74f, 40, 26.360008f), new Rect(100, 1.74f, 40, 26.360008f) },
        // A burst thrown from one point, as a shotgun's pellets are.
        Enumerable.Repeat(new Rect(612.3f, 401.7f, 38.5f, 27.1f), 6).ToArray(),
        // Numbers side by side, far enough apart to stay where they were thrown.
        new[] { new Rect(0, 300, 30, 20), new Rect(40, 300, 30, 20), new Rect(80, 300, 30, 20) },
        // An older number already above a newer one, and one that lands on both.
        new[] { new Rect(200, 500, 30, 20), new Rect(200, 540, 30, 20), new Rect(205, 505, 30, 20) },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public async Task Each_older_number_ends_clear_of_the_newer_ones_and_only_rises(Rect[] thrown)
    {
        var boxes = thrown.ToArray();
        // A fault here has been a loop that never ends, so it is given a while and then reported.
        await Task.Run(() => DamageNumberStack.Lift(boxes)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(thrown[0], boxes[0]);
        for (var i = 0; i < boxes.Length; i++)
        {
            Assert.Equal((thrown[i].X, thrown[i].Width, thrown[i].Height), (boxes[i].X, boxes[i].Width, boxes[i].Height));
            Assert.True(boxes[i].Y >= thrown[i].Y);
            for (var newer = 0; newer < i; newer++)
                Assert.False(TooClose(boxes[i], boxes[newer]), $"number {i} covers number {newer}");
        }
    }

    [Fact]
    public void A_number_clear_of_the_others_stays_where_it_was_thrown()
    {
        Rect[] boxes = [new(0, 300, 30, 20), new(0, 326.5f, 30, 20)];
        DamageNumberStack.Lift(boxes);
        Assert.Equal(326.5f, boxes[1].Y);
    }

    /// <summary>Closer than the spacing on both axes, give or take a rounding.</summary>
    static bool TooClose(Rect a, Rect b) =>
        a.X < b.Right + Spacing - 1e-3f && b.X < a.Right + Spacing - 1e-3f
        && a.Y < b.Top + Spacing - 1e-3f && b.Y < a.Top + Spacing - 1e-3f;
}
