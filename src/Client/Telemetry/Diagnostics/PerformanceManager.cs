/*
 * Gathers frame times in a buffer and works out the average and the lows each time it is full,
 * then starts over.
 */
namespace Ringfall.Client.Telemetry.Diagnostics;

/// <summary>Measures the frame rate. All figures but <see cref="FPS"/> are those of the last full window of frames.</summary>
public sealed class PerformanceManager : MonoSingleton<PerformanceManager>
{
    public int sampleSize = 60;

    float[] frameTimes = [];
    int index;

    public float FPS { get; private set; }
    public float AverageFPS { get; private set; }
    public float FPS_1PercentLow { get; private set; }
    public float FPS_0_1PercentLow { get; private set; }

    /// <summary>
    /// The buffer's length is fixed here, so a larger sampleSize set later would run past its end.
    /// </summary>
    protected override void OnWake() => frameTimes = new float[sampleSize];

    protected override void OnUpdate()
    {
        var frameTime = Clock.UnscaledDelta;
        FPS = 1 / frameTime;
        frameTimes[index++] = frameTime;
        if (index < sampleSize)
            return;

        index = 0;
        // Times are averaged, not rates: 10 ms and 30 ms give 50 frames per second.
        AverageFPS = 1 / frameTimes.Average();
        Array.Sort(frameTimes);
        // Sorting put the slowest frames last. With 60 samples both lows use index 59, the slowest
        // one.
        FPS_1PercentLow = 1 / frameTimes[(int)(sampleSize * 0.99f)];
        FPS_0_1PercentLow = 1 / frameTimes[(int)(sampleSize * 0.999f)];
    }
}
