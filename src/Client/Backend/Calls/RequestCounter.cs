namespace Ringfall.Client.Backend.Calls;

/// <summary>Counts the HTTP requests that are under way, and the calls that will send one.</summary>
sealed class RequestCounter() : DelegatingHandler(new SocketsHttpHandler())
{
    int count;

    public bool IsBusy => Volatile.Read(ref count) > 0;

    /// <summary>A call that sends its request in the background is under way from the moment it is made, not from when it leaves.</summary>
    public void Enter() => Interlocked.Increment(ref count);

    public void Leave() => Interlocked.Decrement(ref count);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Enter();
        try
        {
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            Leave();
        }
    }
}
