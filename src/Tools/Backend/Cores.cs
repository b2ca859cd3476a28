using System.Runtime.InteropServices;

namespace Ringfall.Tools.Backend;

/// <summary>
/// Which of the machine's cores this process's threads, and the processes that it starts, may run on. On Linux only: a process started
/// runs where the thread that started it may.
/// </summary>
static class Cores
{
    /// <summary>Room for 1,024 cores, as the system's own set has.</summary>
    const int Words = 16;

    /// <summary>The cores that the calling thread may run on, as `taskset` left them.</summary>
    public static SortedSet<int> Allowed()
    {
        var mask = new ulong[Words];
        if (GetAffinity(0, Words * sizeof(ulong), mask) != 0)
            throw new IOException($"The system does not say which cores this process may use (error {Marshal.GetLastPInvokeError()}).");

        return [.. Enumerable.Range(0, Words * 64).Where(core => (mask[core / 64] & (1UL << (core % 64))) != 0)];
    }

    /// <summary>A list such as 11-12,14.</summary>
    /// <returns>Null for one that is not.</returns>
    public static SortedSet<int>? Parse(string list)
    {
        var cores = new SortedSet<int>();
        foreach (var part in list.Split(',', StringSplitOptions.TrimEntries))
        {
            var ends = part.Split('-', StringSplitOptions.TrimEntries);
            if (ends.Length is not (1 or 2) || !int.TryParse(ends[0], out var first) || !int.TryParse(ends[^1], out var last)
                || first < 0 || last < first || last >= Words * 64)
            {
                return null;
            }

            cores.UnionWith(Enumerable.Range(first, last - first + 1));
        }

        return cores;
    }

    public static string Named(IEnumerable<int> cores) => string.Join(',', cores);

    /// <summary>
    /// Holds every thread of this process to these cores; threads started later run where the thread that started them may.
    /// </summary>
    public static void HoldProcess(IEnumerable<int> cores)
    {
        var mask = Mask(cores);
        foreach (var thread in Directory.GetDirectories("/proc/self/task"))
        {
            // A thread that has ended since it was listed has nothing left to hold.
            if (int.TryParse(Path.GetFileName(thread), out var id))
                _ = SetAffinity(id, Words * sizeof(ulong), mask);
        }
    }

    /// <summary>Starts a process on these cores alone, from this thread, which then runs where it did before.</summary>
    public static T StartOn<T>(IEnumerable<int> cores, Func<T> start)
    {
        var before = Mask(Allowed());
        Set(Mask(cores));
        try
        {
            return start();
        }
        finally
        {
            Set(before);
        }
    }

    static void Set(ulong[] mask)
    {
        if (SetAffinity(0, Words * sizeof(ulong), mask) != 0)
            throw new IOException($"Could not hold a thread to its cores (error {Marshal.GetLastPInvokeError()}).");
    }

    static ulong[] Mask(IEnumerable<int> cores)
    {
        var mask = new ulong[Words];
        foreach (var core in cores)
            mask[core / 64] |= 1UL << (core % 64);

        return mask;
    }

    [DllImport("libc", EntryPoint = "sched_getaffinity", SetLastError = true)]
    static extern int GetAffinity(int thread, nuint size, ulong[] mask);

    [DllImport("libc", EntryPoint = "sched_setaffinity", SetLastError = true)]
    static extern int SetAffinity(int thread, nuint size, ulong[] mask);
}
