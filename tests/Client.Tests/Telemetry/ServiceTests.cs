/*
 * Checks the trimming of stored notification ids and the frame rate figures of the performance
 * meter, each in an empty game.
 */
using Ringfall.Client.Telemetry.Diagnostics;

namespace Ringfall.Client.Tests.Telemetry;

public sealed class ServiceTests
{
    [Fact]
    public void Only_the_hundred_newest_handled_notifications_outlive_a_start() => Isolated.Run(() =>
    {
        using var game = new EmptyGame();
        var ids = Enumerable.Range(0, 130).Select(id => $"{id}").ToList();
        Preferences.SetString(NotificationHelper.HandledKey, ids.GetJsonString());
        Scene.Add(new Node().With(new NotificationHelper()));
        // The list runs from oldest to newest, so 130 ids lose their first 30.
        Assert.Equal(ids[30..], Preferences.GetString(NotificationHelper.HandledKey).ParseJson<List<string>>());
    });

    [Fact]
    public void One_hitch_sets_both_lows_and_barely_moves_the_average() => Isolated.Run(() =>
    {
        using var game = new EmptyGame();
        var meter = Scene.Add(new Node()).Add(new PerformanceManager());
        FrameLoop.Step(0.1f);
        for (var frame = 1; frame < 59; frame++)
            game.Host.Step();
        Assert.Equal(0, meter.AverageFPS);

        game.Host.Step();
        // The average appears with the sixtieth frame: 59 frames of 1/60 second plus one of 0.1
        // take about 1.083 seconds, which gives 55.
        Assert.Equal((55, 10, 10), ((int)meter.AverageFPS, meter.FPS_1PercentLow, meter.FPS_0_1PercentLow));
    });
}
