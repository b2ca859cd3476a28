using System.Runtime.InteropServices;

namespace Ringfall.Engine.Tests.Host;

public sealed partial class CompilerThreadTests
{
    [Fact]
    public void The_watch_lowers_a_thread_named_as_the_recompiling_worker_and_leaves_others()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // A new thread starts at its creator's priority, which is the one the whole run was started with (under `nice`, above 0).
        var ordinary = getpriority(0, gettid());
        using var done = new ManualResetEventSlim();
        var (worker, other) = (Start(".NET Tiered Compilation Worker", done), Start(".NET Tiered", done));
        try
        {
            CompilerThread.GiveWay();

            // The watch looks once a second.
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (getpriority(0, worker) < 19 && DateTime.UtcNow < deadline)
                Thread.Sleep(50);

            Assert.Equal(19, getpriority(0, worker));
            Assert.Equal(ordinary, getpriority(0, other));
        }
        finally
        {
            done.Set();
        }
    }

    /// <summary>Starts a thread that waits, and gives its id in the system's list of the process's threads.</summary>
    static int Start(string name, ManualResetEventSlim done)
    {
        var id = new TaskCompletionSource<int>();
        new Thread(() =>
        {
            id.SetResult(gettid());
            done.Wait();
        })
        { IsBackground = true, Name = name }.Start();
        return id.Task.Result;
    }

    [LibraryImport("libc")]
    private static partial int gettid();

    [LibraryImport("libc")]
    private static partial int getpriority(int which, int who);
}
