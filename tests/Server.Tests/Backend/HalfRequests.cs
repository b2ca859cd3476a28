using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ringfall.Server.Tests.Backend;

/// <summary>Connections from one address that send the start of a request's head and never the rest.</summary>
/// <remarks>
/// One that the server's system does not let in, as its address holds its share already, is given up after a while, as turned away.
/// </remarks>
sealed class HalfRequests : IDisposable
{
    /// <summary>Longer than the first try and its first retry, a second later; shorter than the heads' deadline in the tests.</summary>
    static readonly TimeSpan GivenUpAfter = TimeSpan.FromSeconds(1.5);
    static readonly byte[] HalfAHead = Encoding.ASCII.GetBytes("GET /health HTTP/1.1\r\nHost: ringfall\r\nX-Wait: ");

    readonly List<Socket> sockets = [];
    int closed;

    public int Closed => Volatile.Read(ref closed);

    public static async Task<HalfRequests> OpenAsync(Uri server, int count, IPAddress from)
    {
        var half = new HalfRequests();
        var target = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
        await Task.WhenAll(Enumerable.Range(0, count).Select(_ => half.OpenOneAsync(from, target)));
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
            using (var patience = new CancellationTokenSource(GivenUpAfter))
                await socket.ConnectAsync(target, patience.Token);

            await socket.SendAsync(HalfAHead);
            _ = WatchAsync(socket);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            // Refused, or never let in, before the head went out: turned away all the same.
            socket.Dispose();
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
