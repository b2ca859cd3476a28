namespace Ringfall.Tools.Timing;

/// <summary>The slowest frames of a run, each with what the runtime did in it, to tell a collection or compiling from the game's work.</summary>
static class SlowFrames
{
    const int Listed = 8;

    public static object[] Describe(IEnumerable<FrameSample> samples) =>
    [
        .. samples.OrderByDescending(sample => sample.CpuMs).Take(Listed).Select(sample => new
        {
            frame = sample.Index,
            cpuMs = Math.Round(sample.CpuMs, 2),
            stepMs = Math.Round(sample.StepMs, 2),
            threadCpuMs = Math.Round(sample.StepThreadCpuMs, 2),
            collections = $"{sample.Runtime.Gen0}/{sample.Runtime.Gen1}/{sample.Runtime.Gen2}",
            pauseMs = Math.Round(sample.Runtime.PauseMs, 2),
            compiledMethods = sample.Runtime.Methods,
            compilingMs = Math.Round(sample.Runtime.CompilingMs, 2),
            waits = sample.StepSwitches.Waits,
            preemptions = sample.StepSwitches.Preemptions,
            pageFaults = $"{sample.StepSwitches.MinorFaults}/{sample.StepSwitches.MajorFaults}",
        }),
    ];
}
