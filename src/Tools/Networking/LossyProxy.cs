/*
 * Relays datagrams between clients and one server on a background thread that starts with the
 * constructor. Each pass of Run takes in what has arrived on the sockets, lets Forward drop it or
 * queue it with a due time, and sends what is due. Clients talk to the front socket; each has a
 * back socket of its own towards the server, by which replies find their way back. Only that
 * thread touches the queue, the buffer and the socket table until Dispose has joined it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Ringfall.Tools.Networking;

/// <summary>A bad network on loopback: forwards UDP to a server, delaying, reordering and dropping it in both directions.</summary>
public sealed class LossyProxy : IDisposable
{
    const int IpAndUdpHeaderBytes = 28;
    const int MaxDatagramBytes = 2048;

    readonly TimeSpan roundTrip;
    readonly TimeSpan jitter;
    readonly double loss;
    readonly IPEndPoint server;
    readonly Socket front = Bind();
    readonly Dictionary<EndPoint, Socket> backByClient = [];
    /// <summary>
    /// Ordered by due time and not by arrival, so a datagram with a shorter delay overtakes an
    /// earlier one.
    /// </summary>
    readonly PriorityQueue<(Socket Via, EndPoint To, byte[] Bytes), TimeSpan> inFlight = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly byte[] buffer = new byte[MaxDatagramBytes];
    readonly Thread thread;
    volatile bool isStopping;

    /// <param name="jitter">How far a round trip strays from <paramref name="roundTrip"/>, either way.</param>
    /// <param name="loss">The share of datagrams that is dropped, in each direction.</param>
    public LossyProxy(int serverPort, TimeSpan roundTrip, TimeSpan jitter, double loss)
    {
        (this.roundTrip, this.jitter, this.loss) = (roundTrip, jitter, loss);
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
        thread = new Thread(Run) { IsBackground = true };
        thread.Start();
    }

    public int Port => (front.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    /// <summary>What the clients have sent, headers and lost datagrams included.</summary>
    public long UpBytes { get; private set; }

    public long DownBytes { get; private set; }

    public void Dispose()
    {
        isStopping = true;
        // The loop must have ended before its sockets are disposed, or it would still be using
        // them.
        thread.Join();
        foreach (var socket in backByClient.Values.Append(front))
            socket.Dispose();
    }

    void Run()
    {
        while (!isStopping)
        {
            // The pattern does not match null, so the loop ends once nothing is waiting.
            while (Receive(front) is var (client, bytes))
                UpBytes += Forward(BackSocketOf(client), server, bytes);

            // Only BackSocketOf adds clients, and it is not called in here, so the table does not
            // change while it is walked.
            foreach (var (client, back) in backByClient)
            {
                while (Receive(back) is var (_, bytes))
                    DownBytes += Forward(front, client, bytes);
            }

            while (inFlight.TryPeek(out var datagram, out var due) && due <= clock.Elapsed)
                inFlight.Dequeue().Via.SendTo(datagram.Bytes, datagram.To);

            Thread.Sleep(1);
        }
    }

    int Forward(Socket via, EndPoint to, byte[] bytes)
    {
        // Each direction carries half the delay and half the stray: 150 ms with a jitter of 30 ms
        // gives 60 to 90 ms one way.
        if (Random.Shared.NextDouble() >= loss)
            inFlight.Enqueue((via, to, bytes), clock.Elapsed + roundTrip / 2 + jitter * (Random.Shared.NextDouble() - 0.5));

        return bytes.Length + IpAndUdpHeaderBytes;
    }

    (EndPoint From, byte[] Bytes)? Receive(Socket socket)
    {
        if (socket.Available == 0)
            return null;

        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        var length = socket.ReceiveFrom(buffer, ref from);
        // The range copies the bytes out, which lets the buffer be reused while the datagram waits
        // in the queue.
        return (from, buffer[..length]);
    }

    Socket BackSocketOf(EndPoint client) => backByClient.GetValueOrDefault(client) ?? (backByClient[client] = Bind());

    static Socket Bind()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }
}
