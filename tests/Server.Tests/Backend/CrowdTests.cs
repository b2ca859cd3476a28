using System.Net;
using System.Net.Sockets;
using System.Text;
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
    public async Task Half_requests_past_the_caps_are_closed_at_once_and_the_rest_once_their_head_is_late()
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

    /// <summary>Connections from one address that send the start of a request's head and never the rest.</summary>
    sealed class HalfRequests : IDisposable
    {
        const int OpeningAtOnce = 100;
        static readonly byte[] HalfAHead = Encoding.ASCII.GetBytes("GET /health HTTP/1.1\r\nHost: ringfall\r\nX-Wait: ");

        readonly List<Socket> sockets = [];
        int closed;

        public int Closed => Volatile.Read(ref closed);

        public static async Task<HalfRequests> OpenAsync(Uri server, int count, IPAddress from)
        {
            var half = new HalfRequests();
            var target = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
            for (var opened = 0; opened < count; opened += OpeningAtOnce)
            {
                var batch = Enumerable.Range(0, Math.Min(OpeningAtOnce, count - opened));
                await Task.WhenAll(batch.Select(_ => half.OpenOneAsync(from, target)));
            }

            return half;
        }

        public Task ClosedAsync(int count, TimeSpan within) => ClosedAsync([this], count, within);

        /// <summary>Waits until the server has closed so many of them, or fails.</summary>
        public static async Task ClosedAsync(HalfRequests[] floods, int count, TimeSpan within)
        {
            using var deadline = new CancellationTokenSource(within);
            while (floods.Sum(flood => flood.Closed) < count)
            {
                if (deadline.IsCancellationRequested)
                    Assert.Fail($"The server closed {floods.Sum(flood => flood.Closed)} of the connections within {within}, not {count}.");

                await Task.Delay(TimeSpan.FromMilliseconds(20), CancellationToken.None);
            }
        }

        public void Dispose()
        {
            lock (sockets)
                sockets.ForEach(socket => socket.Dispose());
        }

        async Task OpenOneAsync(IPAddress from, IPEndPoint target)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            lock (sockets)
                sockets.Add(socket);

            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(target);
                await socket.SendAsync(HalfAHead);
                _ = WatchAsync(socket);
            }
            catch (SocketException)
            {
                // Refused before the head went out: closed all the same.
                Interlocked.Increment(ref closed);
            }
        }

        /// <summary>Counts the connection as closed once the server ends it, whether or not it answers first.</summary>
        async Task WatchAsync(Socket socket)
        {
            var buffer = new byte[1024];
            try
            {
                while (await socket.ReceiveAsync(buffer) > 0)
                {
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }

            Interlocked.Increment(ref closed);
        }
    }
}
