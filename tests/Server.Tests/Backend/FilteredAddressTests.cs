using System.Net;
using System.Net.Sockets;
using System.Text;
using Ringfall.Server.Limits;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>
/// On Linux the system itself keeps out the new connections of an address that holds its share, so that a flood which reconnects as
/// fast as it is turned away waits on its own retries, and lets them in again once the address has room; and it queues the new
/// connections of an address that holds many apart from everyone else's. The server listens on every IPv6 address, as a public one
/// may, and so takes IPv4 connections on the same sockets too.
/// </summary>
public sealed class FilteredAddressTests : BackendTest
{
    /// <summary>More than a game needs, so that an address that holds this many is queued apart.</summary>
    const int PerAddress = 20;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Listen = new Uri("http://[::]:0"),
        Connections = new ConnectionLimits { MaxConnectionsPerAddress = PerAddress, RequestHeadersTimeout = TimeSpan.FromMinutes(1) },
    };

    [Fact]
    public async Task An_address_that_holds_its_share_is_kept_out_until_it_has_room_and_queued_apart_meanwhile()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var player = await JoinAsync();
        var full = IPAddress.Parse("127.0.0.7");
        using var held = await HalfRequests.OpenAsync(Ipv4, PerAddress, full);
        Assert.Equal(0, held.Closed);
        await UntilAsync(() => Server.NetworksFiltered == 1, "the address to be filtered", Patience);
        var apart = Environment.ProcessorCount > 1 ? 1 : 0;
        await UntilAsync(() => Server.NetworksSteered == apart, "the address to be queued apart", Patience);

        // Taken and closed, its connection would complete at once and end; left out, it waits on its retries, a second and more apart.
        var waiting = ConnectAsync(full);
        Assert.NotSame(waiting, await Task.WhenAny(waiting, Task.Delay(TimeSpan.FromSeconds(1.5))));

        // Every other address is let in and answered meanwhile, over IPv4 and IPv6.
        using (var fresh = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero }))
        {
            Assert.Equal(HttpStatusCode.OK, (await fresh.GetAsync(new Uri(Ipv4, "health"))).StatusCode);
            Assert.Equal(HttpStatusCode.OK, (await fresh.GetAsync(new Uri($"http://[::1]:{Server.Url.Port}/health"))).StatusCode);
        }

        await player.DoAsync(GetFriendCode);

        held.Dispose();
        await UntilAsync(() => Server.NetworksFiltered == 0, "the address to have room again", Patience);

        // Its retries may come for a minute yet, all at once, so it is still queued apart.
        Assert.Equal(apart, Server.NetworksSteered);
        using var socket = await waiting.WaitAsync(Patience);
        await socket.SendAsync(Encoding.ASCII.GetBytes("GET /health HTTP/1.1\r\nHost: ringfall\r\n\r\n"));
        var answer = new byte[12];
        for (int at = 0, got = 1; at < answer.Length && got > 0; at += got)
            got = await socket.ReceiveAsync(answer.AsMemory(at));
        Assert.Equal("HTTP/1.1 200", Encoding.ASCII.GetString(answer));
    }

    /// <summary>The server's port on IPv4's loopback, as it listens on every address.</summary>
    Uri Ipv4 => new($"http://{IPAddress.Loopback}:{Server.Url.Port}");

    protected override Uri PlayersUrl => Ipv4;

    async Task<Socket> ConnectAsync(IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, Server.Url.Port));
        return socket;
    }
}
