using System.Collections.Concurrent;

namespace Ringfall.Engine.Scenes;

/// <summary>Brings work back from other threads. An <c>await</c> begun inside a frame resumes at the start of a later one.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Posted = [];
    static readonly FrameContext Context = new();

    /// <summary>Runs the action at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Until the scope ends, awaits on this thread resume through the frame loop.</summary>
    public static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(Context);
        return scope;
    }

    internal static void RunPosted()
    {
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    /// <summary>Puts back the thread's own context.</summary>
    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
