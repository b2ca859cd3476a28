namespace Ringfall.Tools.Timing;

/// <summary>Counts of a thread's waits, preemptions and page faults, as <see cref="ThreadTime.Switches"/> reads them.</summary>
readonly record struct ThreadSwitches(long Waits, long Preemptions, long MinorFaults, long MajorFaults)
{
    public static ThreadSwitches operator -(ThreadSwitches after, ThreadSwitches before) => new(
        after.Waits - before.Waits,
        after.Preemptions - before.Preemptions,
        after.MinorFaults - before.MinorFaults,
        after.MajorFaults - before.MajorFaults);
}
