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

    /// <summary>NaN where the system has no such clock.</summary>
    public static double Milliseconds() => Read(ThreadCpuClock);

    /// <summary>The CPU time of every thread of the process, the software renderer's included.</summary>
    public static double ProcessMilliseconds() => Read(ProcessCpuClock);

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

#pragma warning disable SYSLIB1054 // A generated import would need unsafe code in this project.
    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);
#pragma warning restore SYSLIB1054
}
