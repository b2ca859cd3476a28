namespace Ringfall.Online.Functions;

/// <summary>
/// Wakes whoever waits on it about once a millisecond, from a thread of its own that sleeps while nobody does.
/// </summary>
/// <remarks>
/// A timer's delay is counted on the system's coarse clock, which on many Linux kernels moves in steps of 4 ms: a scripted connection
/// that paused a millisecond between services with <see cref="Task.Delay(int)"/> paused four or five, and those pauses made up most of
/// the time that taking a seat took.
/// </remarks>
static class Heartbeat
{
    static readonly TimeSpan Period = TimeSpan.FromMilliseconds(1);
    static readonly Lock Gate = new();
    static readonly AutoResetEvent Awaited = new(initialState: false);

    static TaskCompletionSource? next;
    static Thread? thread;

    /// <summary>Completes at the next beat, on the thread pool.</summary>
    public static Task NextAsync()
    {
        lock (Gate)
        {
            if (next is null)
            {
                next = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                Awaited.Set();
            }

            thread ??= Start();
            return next.Task;
        }
    }

    static Thread Start()
    {
        var started = new Thread(Beat) { Name = "Heartbeat", IsBackground = true };
        started.Start();
        return started;
    }

    static void Beat()
    {
        while (true)
        {
            Awaited.WaitOne();
            Thread.Sleep(Period);
            TaskCompletionSource due;
            lock (Gate)
            {
                // Only a beat takes it away, and a waiter who finds none leaves a new one and the signal for it.
                (due, next) = (next!, null);
            }

            due.SetResult();
        }
    }
}
