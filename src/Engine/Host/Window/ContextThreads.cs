using System.Runtime.InteropServices;

namespace Ringfall.Engine.Host.Window;

/// <summary>
/// The threads that the graphics library starts with a window's OpenGL context, which a software renderer fills on, one for each
/// core; it may start them for a context of its own as the window is made, and keep them for the next. They fill the last
/// frame while the main thread steps the game and hands them the next one, so they give way to it: kept off its core, the main thread
/// would hold them up in turn, and its frames would stutter.
/// </summary>
static partial class ContextThreads
{
    /// <summary>How much lower than the main thread they run, in the scheduler's steps of niceness.</summary>
    const int GivingWay = 10;

    const int OfAThread = 0;

    /// <summary>What the software renderer names its threads after.</summary>
    const string RendererThreads = "llvmpipe";

    /// <summary>The process's threads now, where the system lists them, and the name of the thread that asks.</summary>
    public static Snapshot Running()
    {
        if (!OperatingSystem.IsLinux())
            return new([], "");

        var threads = new HashSet<int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var id))
                threads.Add(id);
        }

        return new(threads, NameOf("thread-self") ?? "");
    }

    /// <summary>
    /// Lowers the threads started since <paramref name="before"/> that the library started from the thread that took it: those it
    /// left with that thread's name, and the renderer's. The game's own threads, which the built-in server may be starting
    /// meanwhile, have names of their own and are left as they are, as are threads already lower; where the system refuses, they
    /// stay as they are.
    /// </summary>
    public static void GiveWay(Snapshot before)
    {
        foreach (var thread in Running().Threads)
        {
            if (before.Threads.Contains(thread) || NameOf($"self/task/{thread}") is not { } name)
                continue;

            var isTheLibrarys = name == before.CallerName || name.StartsWith(RendererThreads, StringComparison.Ordinal);
            if (isTheLibrarys && getpriority(OfAThread, thread) < GivingWay)
                _ = setpriority(OfAThread, thread, GivingWay);
        }
    }

    /// <summary>A thread's name, or null once it has ended.</summary>
    static string? NameOf(string thread)
    {
        try
        {
            return File.ReadAllText($"/proc/{thread}/comm").TrimEnd('\n');
        }
        catch (IOException)
        {
            return null;
        }
    }

    public readonly record struct Snapshot(HashSet<int> Threads, string CallerName);

    /// <summary>A thread's niceness; a thread that has ended reads as -1 and is then lowered in vain.</summary>
    [LibraryImport("libc")]
    private static partial int getpriority(int which, int who);

    [LibraryImport("libc")]
    private static partial int setpriority(int which, int who, int priority);
}
