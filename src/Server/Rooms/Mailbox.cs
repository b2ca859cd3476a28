using System.Collections.Concurrent;

namespace Ringfall.Server.Rooms;

/// <summary>Work that other threads hand to the room thread, which does it in its next pass.</summary>
sealed class Mailbox
{
    readonly ConcurrentQueue<Action> waiting = [];

    /// <summary>Hands the answer to the room thread, whether the task succeeded or not.</summary>
    /// <remarks>Posted by whichever thread completes the task, without waiting for the thread pool, which may be busy.</remarks>
    public void WhenDone<T>(Task<T> task, Action<Task<T>> then) => task.ContinueWith(
        done => waiting.Enqueue(() => then(done)),
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    /// <returns>Whether there was any.</returns>
    public bool RunAll()
    {
        var hadWork = false;
        while (waiting.TryDequeue(out var work))
        {
            work();
            hadWork = true;
        }

        return hadWork;
    }
}
