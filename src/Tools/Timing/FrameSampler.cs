using System.Diagnostics;
using Ringfall.Engine.Host.Window;

namespace Ringfall.Tools.Timing;

/// <summary>Steps a game in a window and draws it, measuring each frame on the clock and by the main thread's own CPU time.</summary>
sealed class FrameSampler(GameDriver game, Display display)
{
    public List<FrameSample> Samples { get; } = [];

    public void Step() => Samples.Add(Measure());

    public void Run(float seconds)
    {
        for (var frames = (int)(seconds / HeadlessHost.FrameSeconds); frames > 0; frames--)
            Step();
    }

    public void RunUntil(Func<bool> condition, float seconds)
    {
        for (var frames = (int)(seconds / HeadlessHost.FrameSeconds); frames > 0 && !condition(); frames--)
            Step();
    }

    FrameSample Measure()
    {
        var (allocated, start, ownStart) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp(), ThreadTime.Milliseconds());
        game.Host.Step();
        var (stepping, own) = (Stopwatch.GetElapsedTime(start), ThreadTime.Milliseconds() - ownStart);
        display.Present();

        var drawn = display.Statistics;
        return new FrameSample(
            (stepping + drawn.ListBuilding).TotalMilliseconds,
            own,
            Stopwatch.GetElapsedTime(start).TotalSeconds,
            drawn.DrawCalls,
            drawn.SceneTriangles,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}

/// <param name="CpuMs">The frame's step and the building of its draw lists, on the clock.</param>
/// <param name="StepThreadCpuMs">The main thread's own CPU time in the step, which leaves out the time it was not running.</param>
/// <param name="Seconds">The whole frame, drawing included.</param>
readonly record struct FrameSample(double CpuMs, double StepThreadCpuMs, double Seconds, int DrawCalls, int Triangles, long Bytes);
