namespace Ringfall.EndToEnd.Backend;

/// <summary>A reply that a <see cref="WireTap"/> keeps back, so that later ones overtake it. Disposing lets it through.</summary>
sealed class HeldReply : IDisposable
{
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool HasServerAnswered { get; private set; }

    public Task WaitAsync(CancellationToken aborted)
    {
        HasServerAnswered = true;
        return released.Task.WaitAsync(aborted);
    }

    public void Dispose() => released.TrySetResult();
}
