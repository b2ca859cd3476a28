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

    /// <summary>How the runtime names the threads that it starts, such as its pool's.</summary>
    const string RuntimeThreads = ".NET";

    /// <summary>The process's threads now, where the system lists them.</summary>
    public static HashSet<int> Running()
    {
        if (!OperatingSystem.IsLinux())
            return [];

        var threads = new HashSet<int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var id))
                threads.Add(id);
        }

        return threads;
    }

    /// <summary>
    /// Lowers every thread started since <paramref name="before"/> but the runtime's own, which may have started meanwhile for the
    /// game's work, and those already lower; where the system refuses, they stay as they are.
    /// </summary>
    public static void GiveWay(HashSet<int> before)
    {
        foreach (var thread in Running())
        {
            if (!before.Contains(thread) && !IsTheRuntimes(thread) && getpriority(OfAThread, thread) < GivingWay)
                _ = setpriority(OfAThread, thread, GivingWay);
        }
    }

    static bool IsTheRuntimes(int thread)
    {
        try
        {
            return File.ReadAllText($"/proc/self/task/{thread}/comm").StartsWith(RuntimeThreads, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>A thread's niceness; a thread that has ended reads as -1 and is then lowered in vain.</summary>
    [LibraryImport("libc")]
    private static partial int getpriority(int which, int who);

    [LibraryImport("libc")]
    private static partial int setpriority(int which, int who, int priority);
}
