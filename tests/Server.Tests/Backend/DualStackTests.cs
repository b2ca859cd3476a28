/*
 * Serves IPv4 and IPv6 loopback clients from one server bound to the IPv6 wildcard. On Linux it
 * then fills one IPv4 address's allowance with half-sent requests, waits until that address is
 * filtered, and checks that its next connection hangs while another address is still answered.
 */
using System.Net;
using System.Net.Sockets;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Tests.Backend;

/// <summary>A server told to listen on every IPv6 address starts, and takes IPv4 connections there too, under the same caps.</summary>
public sealed class DualStackTests : BackendTest
{
    const int PerAddress = 20;

    /// <summary>
    /// Port 0 lets the system choose, so the test takes the port from Server.Url. The one-minute
    /// header timeout outlasts the 20-second wait below, so the held requests keep their places.
    /// </summary>
    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Listen = new Uri("http://[::]:0"),
        Connections = new ConnectionLimits { MaxConnectionsPerAddress = PerAddress, RequestHeadersTimeout = TimeSpan.FromMinutes(1) },
    };

    [Fact]
    public async Task It_answers_over_both_and_keeps_a_full_IPv4_address_out()
    {
        var ipv4 = new Uri($"http://127.0.0.1:{Server.Url.Port}");
        using var http = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero });
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(new Uri(ipv4, "health"))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(new Uri($"http://[::1]:{Server.Url.Port}/health"))).StatusCode);
        if (!OperatingSystem.IsLinux())
            return;

        var full = IPAddress.Parse("127.0.0.7");
        using var held = await HalfRequests.OpenAsync(ipv4, PerAddress, full);
        await UntilAsync(() => Server.NetworksFiltered == 1, "the address to be filtered", TimeSpan.FromSeconds(20));
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(full, 0));
        var waiting = socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, Server.Url.Port));
        // Still pending after 1.5 seconds means neither accepted nor refused, since either would
        // have completed the connect.
        Assert.NotSame(waiting, await Task.WhenAny(waiting, Task.Delay(TimeSpan.FromSeconds(1.5))));
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(new Uri(ipv4, "health"))).StatusCode);
    }
}
