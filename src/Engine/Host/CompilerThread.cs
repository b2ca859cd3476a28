using System.Runtime.InteropServices;

namespace Ringfall.Engine.Host;

/// <summary>
/// The runtime's worker that compiles busy code again, better, while the game runs. At the main thread's priority it took the main
/// thread's core in the middle of a step, half a millisecond at a time, wherever the cores are few; yet it only makes code faster a
/// little sooner, so it gives way, as the renderer's threads do. The runtime ends the worker once it has been idle for a few seconds,
/// and starts a new one from whichever thread next finds work, at that thread's priority: so it is looked for every second.
/// </summary>
public static partial class CompilerThread
{
    /// <summary>The lowest priority there is: the worker runs only on a core that nothing else wants.</summary>
    const int GivingWay = 19;

    const int OfAThread = 0;

    /// <summary>The start of the worker's name, as the system shortens it.</summary>
    static ReadOnlySpan<byte> Name => ".NET Tiered Com"u8;

    static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    static readonly Lazy<Timer?> Watch = new(() => OperatingSystem.IsLinux() ? new Timer(_ => LowerWorker(), null, TimeSpan.Zero, Every) : null);

    /// <summary>Starts the watch, once for the process; where the system refuses, the worker keeps its priority.</summary>
    public static void GiveWay() => _ = Watch.Value;

    static void LowerWorker()
    {
        foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var thread) && IsWorker(folder) && getpriority(OfAThread, thread) < GivingWay)
                _ = setpriority(OfAThread, thread, GivingWay);
        }
    }

    /// <summary>
    /// Reads the thread's name into the stack: read as text, with a reader and its buffers for each of the process's threads, it made
    /// a fifth to a third of a megabyte of garbage a second, more in a match than every other thread but the main one.
    /// </summary>
    static bool IsWorker(string folder)
    {
        try
        {
            Span<byte> name = stackalloc byte[32];
            using var file = File.OpenHandle(Path.Combine(folder, "comm"));
            return name[..RandomAccess.Read(file, name, 0)].StartsWith(Name);
        }
        catch (IOException)
        {
            // The thread has ended.
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int getpriority(int which, int who);

    [LibraryImport("libc")]
    private static partial int setpriority(int which, int who, int priority);
}
