namespace Ringfall.Client.Backend;

/// <summary>The queue through which background work reports to the main thread.</summary>
public sealed partial class PlayFabHelper
{
    readonly Queue<Action?> actions = [];
    readonly Lock lockObject = new();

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
