using System.Collections.Concurrent;

namespace Ringfall.Server.Rooms;

/// <summary>Work that other threads hand to the room thread, which does it in its next pass.</summary>
sealed class Mailbox
{
    readonly ConcurrentQueue<Action> waiting = [];

    /// <summary>Hands the answer to the room thread, whether the task succeeded or not.</summary>
    public void WhenDone<T>(Task<T> task, Action<Task<T>> then) =>
        task.ContinueWith(done => waiting.Enqueue(() => then(done)), TaskScheduler.Default);

    public void RunAll()
    {
        while (waiting.TryDequeue(out var work))
            work();
    }
}
