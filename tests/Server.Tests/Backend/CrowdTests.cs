using System.Net;
using Ringfall.Server.Limits;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>However many connections one machine opens and leaves half-sent, the server turns them away and answers its players.</summary>
public sealed class CrowdTests : BackendTest
{
    const int InAll = 300;
    const int PerAddress = 100;
    const int Flood = 2_000;
    static readonly TimeSpan HeadersTimeout = TimeSpan.FromSeconds(2);

    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Connections = new ConnectionLimits
        {
            MaxConnections = InAll, MaxConnectionsPerAddress = PerAddress, RequestHeadersTimeout = HeadersTimeout,
        },
    };

    [Fact]
    public async Task Half_requests_past_the_caps_are_turned_away_and_the_rest_closed_once_their_head_is_late()
    {
        var player = await JoinAsync();
        using var oneMachine = await HalfRequests.OpenAsync(Server.Url, Flood, IPAddress.Parse("127.0.0.2"));
        await oneMachine.ClosedAsync(Flood - PerAddress, within: TimeSpan.FromSeconds(10));

        await AnsweredAsync(player);
        await oneMachine.ClosedAsync(Flood, within: HeadersTimeout + TimeSpan.FromSeconds(10));

        // From many machines at once, the server holds no more than its cap in all, and keeps room for new players.
        string[] many = ["127.0.0.3", "127.0.0.4", "127.0.0.5", "127.0.0.6"];
        var crowd = await Task.WhenAll(
            many.Select(address => HalfRequests.OpenAsync(Server.Url, Flood / many.Length, IPAddress.Parse(address))));
        try
        {
            await HalfRequests.ClosedAsync(crowd, Flood - InAll, within: TimeSpan.FromSeconds(10));
            await AnsweredAsync(player);
            await HalfRequests.ClosedAsync(crowd, Flood, within: HeadersTimeout + TimeSpan.FromSeconds(10));
        }
        finally
        {
            Array.ForEach(crowd, half => half.Dispose());
        }
    }

    /// <summary>A new connection is taken, and a player's calls answered.</summary>
    async Task AnsweredAsync(Player player)
    {
        using (var fresh = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero }))
        {
            for (var i = 0; i < 3; i++)
                Assert.Equal(HttpStatusCode.OK, (await fresh.GetAsync(new Uri(Server.Url, "health"))).StatusCode);
        }

        await player.DoAsync(GetFriendCode);
    }
}
