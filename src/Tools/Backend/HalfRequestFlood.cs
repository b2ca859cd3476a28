using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ringfall.Tools.Backend;

/// <summary>
/// Keeps so many connections open to a server, each with half a request's head sent and the rest never: when the server closes one,
/// it opens another after a pause. They come from a range of loopback addresses, as from many machines.
/// </summary>
/// <param name="reopenAfter">
/// The pause. Without one, the flood connects again as soon as it is closed, as fast as the server's system lets it.
/// </param>
sealed class HalfRequestFlood(IPEndPoint server, int connections, int addresses, TimeSpan reopenAfter)
{
    /// <summary>Connecting all at once would overflow the server's queue of new connections, which is not what is measured.</summary>
    const int ConnectingAtOnce = 2_000;

    /// <summary>A connection that failed is tried again a little later, so that a full port range is not spun on.</summary>
    static readonly TimeSpan FailurePause = TimeSpan.FromMilliseconds(100);

    static readonly byte[] HalfAHead = Encoding.ASCII.GetBytes("GET /health HTTP/1.1\r\nHost: ringfall\r\nX-Never-Ends: ");

    readonly SemaphoreSlim connecting = new(ConnectingAtOnce);
    long attempts, failures, closedByServer;
    int open, peakOpen;

    public FloodFigures Figures => new(
        Interlocked.Read(ref attempts), Interlocked.Read(ref failures), Interlocked.Read(ref closedByServer), Volatile.Read(ref peakOpen));

    public int Open => Volatile.Read(ref open);

    public Task RunAsync(CancellationToken stop) =>
        Task.WhenAll(Enumerable.Range(0, connections).Select(index => KeepOneAsync(index, stop)));

    async Task KeepOneAsync(int index, CancellationToken stop)
    {
        // The first of 127.0.0.0/8 is left to the honest player.
        var from = new IPAddress([127, 0, 0, (byte)(2 + (index % addresses))]);
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            Interlocked.Increment(ref attempts);
            if (!await ConnectAsync(socket, from, stop))
            {
                Interlocked.Increment(ref failures);
                await PauseAsync(FailurePause, stop);
                continue;
            }

            var held = Interlocked.Increment(ref open);
            InterlockedMax(ref peakOpen, held);
            try
            {
                await socket.SendAsync(HalfAHead, stop);
                var buffer = new byte[256];
                while (await socket.ReceiveAsync(buffer, stop) > 0)
                {
                }

                Interlocked.Increment(ref closedByServer);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException)
            {
                if (!stop.IsCancellationRequested)
                    Interlocked.Increment(ref closedByServer);
            }
            finally
            {
                Interlocked.Decrement(ref open);
            }

            await PauseAsync(reopenAfter, stop);
        }
    }

    async Task<bool> ConnectAsync(Socket socket, IPAddress from, CancellationToken stop)
    {
        try
        {
            await connecting.WaitAsync(stop);
        }
        catch (OperationCanceledException)
        {
            return false;
        }

        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, stop);
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
        finally
        {
            connecting.Release();
        }
    }

    static async Task PauseAsync(TimeSpan pause, CancellationToken stop)
    {
        if (pause <= TimeSpan.Zero)
            return;

        try
        {
            await Task.Delay(pause, stop);
        }
        catch (OperationCanceledException)
        {
        }
    }

    static void InterlockedMax(ref int peak, int value)
    {
        for (var seen = Volatile.Read(ref peak); value > seen; seen = Volatile.Read(ref peak))
            Interlocked.CompareExchange(ref peak, value, seen);
    }
}

/// <param name="Attempts">Connections begun.</param>
/// <param name="ConnectFailures">Those that were not even taken, and tried again after a pause.</param>
/// <param name="ClosedByServer">Those that the server closed: at once, past a cap, or when their head was late.</param>
/// <param name="PeakOpen">The most that were open at once.</param>
sealed record FloodFigures(long Attempts, long ConnectFailures, long ClosedByServer, int PeakOpen)
{
    /// <summary>Several processes' flood as one; the peaks of each are added, as they are held all through.</summary>
    public static FloodFigures Sum(IEnumerable<FloodFigures> parts) => parts.Aggregate(
        new FloodFigures(0, 0, 0, 0),
        (sum, part) => new(
            sum.Attempts + part.Attempts, sum.ConnectFailures + part.ConnectFailures, sum.ClosedByServer + part.ClosedByServer,
            sum.PeakOpen + part.PeakOpen));
}
