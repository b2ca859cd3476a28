using System.Diagnostics;
using System.Runtime;
using Ringfall.Engine.Host.Window;

namespace Ringfall.Tools.Timing;

/// <summary>
/// Steps a game in a window and draws it, measuring each frame on the clock and by the main thread's own CPU time, and noting what
/// the runtime did meanwhile: collections and compiling, which is where a slow frame's time usually goes.
/// </summary>
sealed class FrameSampler(GameDriver game, Display display)
{
    /// <summary>Room for a long run from the start: growing the list made a large array in the middle of the frames it measured.</summary>
    public List<FrameSample> Samples { get; } = new(capacity: 8192);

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
        var before = RuntimeWork.Now();
        var (allocated, start, ownStart) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp(), ThreadTime.Milliseconds());
        var switches = ThreadTime.Switches();
        game.Host.Step();
        var (stepping, own) = (Stopwatch.GetElapsedTime(start), ThreadTime.Milliseconds() - ownStart);
        var stepSwitches = ThreadTime.Switches() - switches;
        var (presenting, presentingOwn) = (Stopwatch.GetTimestamp(), ThreadTime.Milliseconds());
        display.Present();

        var drawn = display.Statistics;
        return new FrameSample(
            (stepping + drawn.ListBuilding).TotalMilliseconds,
            own,
            Stopwatch.GetElapsedTime(start).TotalSeconds,
            drawn.DrawCalls,
            drawn.SceneTriangles,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            Stopwatch.GetElapsedTime(presenting).TotalMilliseconds,
            ThreadTime.Milliseconds() - presentingOwn,
            RuntimeWork.Now() - before,
            stepSwitches,
            stepping.TotalMilliseconds,
            Samples.Count);
    }
}

/// <param name="CpuMs">The frame's step and the building of its draw lists, on the clock.</param>
/// <param name="StepThreadCpuMs">The main thread's own CPU time in the step, which leaves out the time it was not running.</param>
/// <param name="Seconds">The whole frame, drawing included.</param>
/// <param name="PresentMs">Handing the frame to OpenGL and showing it, on the clock.</param>
/// <param name="PresentThreadCpuMs">The main thread's own CPU time in that: with a software renderer, the vertices and binning.</param>
/// <param name="Runtime">What the runtime did in the whole frame: collections and CPU on every thread, compiling on this one.</param>
/// <param name="StepSwitches">How often the main thread waited, was pushed off its core or faulted a page in, in the step.</param>
/// <param name="StepMs">The step alone, on the clock: the rest of <paramref name="CpuMs"/> is building the draw lists.</param>
/// <param name="Index">The frame's number in the run, warm-up included.</param>
readonly record struct FrameSample(
    double CpuMs,
    double StepThreadCpuMs,
    double Seconds,
    int DrawCalls,
    int Triangles,
    long Bytes,
    double PresentMs,
    double PresentThreadCpuMs,
    RuntimeWork Runtime,
    ThreadSwitches StepSwitches,
    double StepMs,
    int Index);

/// <summary>The runtime's own work that stops or slows the game: collections and their pauses, the calling thread's compiling, and the CPU used.</summary>
readonly record struct RuntimeWork(int Gen0, int Gen1, int Gen2, double PauseMs, double CompilingMs, long Methods, double ProcessCpuMs)
{
    public static RuntimeWork Now() => new(
        GC.CollectionCount(0),
        GC.CollectionCount(1),
        GC.CollectionCount(2),
        GC.GetTotalPauseDuration().TotalMilliseconds,
        JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
        JitInfo.GetCompiledMethodCount(currentThread: true),
        ThreadTime.ProcessMilliseconds());

    public static RuntimeWork operator -(RuntimeWork after, RuntimeWork before) => new(
        after.Gen0 - before.Gen0,
        after.Gen1 - before.Gen1,
        after.Gen2 - before.Gen2,
        after.PauseMs - before.PauseMs,
        after.CompilingMs - before.CompilingMs,
        after.Methods - before.Methods,
        after.ProcessCpuMs - before.ProcessCpuMs);
}
