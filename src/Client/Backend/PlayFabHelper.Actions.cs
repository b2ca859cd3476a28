namespace Ringfall.Client.Backend;

/// <summary>The queue through which background work reports to the main thread.</summary>
public sealed partial class PlayFabHelper
{
    readonly Queue<Action?> actions = [];
    readonly Lock lockObject = new();
    int answersToHandle;

    /// <summary>An answer from the server waits for the main thread, or is being handled there.</summary>
    bool HasAnswersToHandle => Volatile.Read(ref answersToHandle) > 0;

    /// <summary>Safe from any thread. An action queued by a running action still runs in the same frame.</summary>
    public void AddAction(Action? action, int delayMs = 0)
    {
        if (delayMs > 0)
        {
            Task.Delay(TimeSpan.FromMilliseconds(delayMs), Clock.Calendar).ContinueWith(_ => AddAction(action), TaskScheduler.Default);
            return;
        }

        lock (lockObject)
            actions.Enqueue(action);
    }

    /// <summary>
    /// Queues the handling of an answer, which keeps the game from being <see cref="IsSettled"/> from before <paramref name="settle"/>
    /// runs (which may end the call's own count) until it has been handled.
    /// </summary>
    internal void QueueAnswer(Action handle, Action? settle = null)
    {
        Interlocked.Increment(ref answersToHandle);
        settle?.Invoke();
        AddAction(() =>
        {
            try
            {
                handle();
            }
            finally
            {
                Interlocked.Decrement(ref answersToHandle);
            }
        });
    }

    public void AddAction(Action? action, TimeSpan delay) => AddAction(action, (int)delay.TotalMilliseconds);

    public void AddActionWithDefaultDelay(Action? action) => AddAction(action, RetryDelay);

    void RunQueuedActions()
    {
        lock (lockObject)
        {
            while (actions.TryDequeue(out var action))
                action?.Invoke();
        }
    }
}
