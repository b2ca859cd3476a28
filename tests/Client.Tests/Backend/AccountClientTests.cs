using System.Collections.Concurrent;
using System.Net;
using Ringfall.Online.Accounts;

namespace Ringfall.Client.Tests.Backend;

public sealed class AccountClientTests
{
    /// <summary>
    /// Whoever waits for quiet before going on must not go on between the reply and its callback, or the callback's error lands on
    /// whatever comes next.
    /// </summary>
    [Fact]
    public void A_call_is_under_way_from_its_making_until_its_callback_has_run()
    {
        using var delivered = new BlockingCollection<Action>();
        using var http = new HttpClient(new Unreachable());
        var client = new AccountClient(http, new Uri("http://127.0.0.1:9/"), "TITLE", delivered.Add);
        AccountError? refusal = null;

        client.GetNews(_ => { }, error => refusal = error);
        Assert.True(client.IsBusy);

        Assert.True(delivered.TryTake(out var callback, TimeSpan.FromSeconds(30)));
        Assert.True(client.IsBusy);

        callback();
        Assert.False(client.IsBusy);
        Assert.Equal(AccountErrorCode.ServiceUnavailable, refusal?.Error);
    }

    /// <summary>What a proxy says when the server behind it is down: no content to read.</summary>
    sealed class Unreachable : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.BadGateway));
    }
}
