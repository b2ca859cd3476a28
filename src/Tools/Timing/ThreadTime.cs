using System.Runtime.InteropServices;

namespace Ringfall.Tools.Timing;

/// <summary>
/// The CPU time that the calling thread itself has used. Unlike the clock it leaves out the time in which the thread was not
/// running, which on a busy machine is most of a slow frame.
/// </summary>
static class ThreadTime
{
    const int ProcessCpuClock = 2;
    const int ThreadCpuClock = 3;
    const int ThreadUsage = 1;

    /// <summary>NaN where the system has no such clock.</summary>
    public static double Milliseconds() => Read(ThreadCpuClock);

    /// <summary>The CPU time of every thread of the process, the software renderer's included.</summary>
    public static double ProcessMilliseconds() => Read(ProcessCpuClock);

    /// <summary>
    /// How often the calling thread has gone off its core: of its own accord, to wait for something (a lock, a file, another thread),
    /// or pushed off by other work; and how often it touched memory that was not yet mapped, or had to be read in from disk.
    /// </summary>
    public static ThreadSwitches Switches()
    {
        if (!OperatingSystem.IsLinux() || getrusage(ThreadUsage, out var usage) != 0)
            return default;

        return new ThreadSwitches(usage.VoluntarySwitches, usage.InvoluntarySwitches, usage.MinorFaults, usage.MajorFaults);
    }

    static double Read(int clock)
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(clock, out var time) != 0)
            return double.NaN;

        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>The system's resource usage, as far as the fields read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ResourceUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        public long MaxResidentKb;
        public long SharedKb;
        public long DataKb;
        public long StackKb;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }

#pragma warning disable SYSLIB1054 // A generated import would need unsafe code in this project.
    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);

    [DllImport("libc")]
    static extern int getrusage(int who, out ResourceUsage usage);
#pragma warning restore SYSLIB1054
}
