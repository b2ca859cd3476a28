namespace Ringfall.Client.Backend.Calls;

/// <summary>Counts the HTTP requests that are under way.</summary>
sealed class RequestCounter() : DelegatingHandler(new SocketsHttpHandler())
{
    int count;

    public bool IsBusy => Volatile.Read(ref count) > 0;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref count);
        try
        {
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref count);
        }
    }
}
