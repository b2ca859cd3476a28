using System.Diagnostics;
using Ringfall.Online.Rooms;

namespace Ringfall.Online.Functions;

/// <summary>
/// Services every scripted connection that is waiting for something, about once a millisecond, from one thread of its own that
/// sleeps while none is.
/// </summary>
/// <remarks>
/// A timer's delay is counted on the system's coarse clock, which on many Linux kernels moves in steps of 4 ms: a scripted connection
/// that paused a millisecond between services with <see cref="Task.Delay(int)"/> paused four or five. And a wake-up on the thread pool
/// for each waiting connection every millisecond cost the pool a dispatch and a continuation each, for a service that mostly finds
/// nothing: one thread goes round them all instead, and only a wait that has ended goes back to the pool.
/// </remarks>
static class SeatServicing
{
    static readonly TimeSpan Period = TimeSpan.FromMilliseconds(1);
    static readonly Lock Gate = new();
    static readonly AutoResetEvent Awaited = new(initialState: false);
    static readonly List<Wait> Waiting = [];

    static Thread? thread;

    /// <summary>Services the connection until the condition holds.</summary>
    /// <param name="patience">How long it may take; none for as long as it takes.</param>
    /// <param name="mustStayConnected">Whether a connection that ends first fails the wait.</param>
    public static Task UntilAsync(RoomClient client, Func<bool> condition, TimeSpan? patience, bool mustStayConnected)
    {
        if (condition())
            return Task.CompletedTask;

        var wait = new Wait(client, condition, patience, mustStayConnected);
        lock (Gate)
        {
            Waiting.Add(wait);
            thread ??= Start();
        }

        Awaited.Set();
        return wait.Done.Task;
    }

    static Thread Start()
    {
        var started = new Thread(Run) { Name = "Seats", IsBackground = true };
        started.Start();
        return started;
    }

    static void Run()
    {
        List<Wait> round = [];
        while (true)
        {
            lock (Gate)
                round.AddRange(Waiting);

            if (round.Count == 0)
            {
                Awaited.WaitOne();
                continue;
            }

            foreach (var wait in round)
            {
                if (wait.Serviced() is { } ending)
                {
                    lock (Gate)
                        Waiting.Remove(wait);

                    ending();
                }
            }

            round.Clear();
            Thread.Sleep(Period);
        }
    }

    sealed class Wait(RoomClient client, Func<bool> condition, TimeSpan? patience, bool mustStayConnected)
    {
        readonly Stopwatch waited = Stopwatch.StartNew();

        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <returns>What ends the wait, once it ends.</returns>
        public Action? Serviced()
        {
            try
            {
                client.Service();
                if (condition())
                    return Done.SetResult;

                if (mustStayConnected && !client.IsConnected)
                    return () => Done.SetException(new IOException("The room service ended the connection."));

                return waited.Elapsed > patience
                    ? () => Done.SetException(new TimeoutException($"The room service left a scripted player at {client.State}."))
                    : null;
            }
            catch (Exception e)
            {
                return () => Done.SetException(e);
            }
        }
    }
}
