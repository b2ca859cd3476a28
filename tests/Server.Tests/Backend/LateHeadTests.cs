using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Tests.Backend;

/// <summary>
/// A connection whose head is late is closed for next to nothing; one whose head comes in time, however cut up, is answered. On Linux
/// a new connection is held as a bare file until its first head has come, so that nothing is made for a late one.
/// </summary>
/// <remarks>Alone, as it counts what the server's threads allocate.</remarks>
[CollectionDefinition(nameof(LateHeadTests), DisableParallelization = true)]
[Collection(nameof(LateHeadTests))]
public sealed class LateHeadTests : BackendTest
{
    const string Head = "GET /health HTTP/1.1\r\nHost: ringfall\r\n\r\n";
    const int Flood = 200;
    static readonly TimeSpan HeadersTimeout = TimeSpan.FromSeconds(1);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    protected override ServerOptions Configure(ServerOptions options) =>
        options with { Connections = new ConnectionLimits { RequestHeadersTimeout = HeadersTimeout } };

    public static TheoryData<string[], string> Heads => new()
    {
        { ["GET /health HTTP/1.1\r\nHost: ringfall\r\n\r\n"], "HTTP/1.1 200" },
        { ["GE", "T /health HTTP/1.1\r", "\nHost: ringfall\r\n", "\r", "\n"], "HTTP/1.1 200" },
        { ["GET /health HTTP/1.1\nHost: ringfall\n", "\n"], "HTTP/1.1 200" },
        { [$"GET /health HTTP/1.1\r\n{string.Concat(Enumerable.Repeat($"X-Filler: {new string('x', 1000)}\r\n", 48))}"], "HTTP/1.1 431" },
    };

    [Theory]
    [MemberData(nameof(Heads))]
    public async Task A_head_sent_in_time_is_answered_by_the_web_server(string[] pieces, string answer)
    {
        using var socket = await ConnectAsync();
        foreach (var piece in pieces)
            await socket.SendAsync(Encoding.ASCII.GetBytes(piece));

        var received = await ReadUntilClosedAsync(socket, stopAtHead: true);
        Assert.StartsWith(answer, received, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_head_cut_anywhere_and_sent_after_the_server_has_looked_reaches_the_web_server_whole()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // Every cut, those that split the empty line at its end among them, and one cut into many pieces, a byte at a time.
        var cuts = Enumerable.Range(0, Head.Length).Select(at => new[] { Head[..at], Head[at..] })
            .Append([.. Head.Select(letter => $"{letter}")]);
        foreach (var pieces in cuts)
        {
            using var socket = await ConnectAsync();
            var sent = 0;
            foreach (var piece in pieces[..^1])
            {
                await socket.SendAsync(Encoding.ASCII.GetBytes(piece));
                sent += piece.Length;
                await UntilAsync(() => Server.HeldConnections == 1 && Server.HeadBytesSeen == sent, $"the server to see {sent} bytes");
            }

            await socket.SendAsync(Encoding.ASCII.GetBytes(pieces[^1]));
            Assert.StartsWith("HTTP/1.1 200", await ReadUntilClosedAsync(socket, stopAtHead: true), StringComparison.Ordinal);
        }

        // Each was counted under the caps as it was taken, and gave its place back as it ended: none may be counted twice, or the
        // server would fill up with connections long gone.
        Assert.Equal(Head.Length + 1, Server.ConnectionsHandedOver);
        await UntilAsync(() => Server.ConnectionsCounted == 0, "every connection to give its place back");
    }

    [Fact]
    public async Task A_long_head_sent_a_byte_at_a_time_is_copied_about_once_as_the_server_looks_at_it()
    {
        using var socket = await ConnectAsync();
        if (!OperatingSystem.IsLinux() || !LooksCarryOn(socket))
            return;

        // Each byte is sent once the server has seen the last. Were each look to copy the whole head so far, this one would cost the
        // server a hundred times its length, and a few thousand such connections would cost it far more than they cost their sender.
        var copiedBefore = Server.HeadBytesPeeked;
        var sent = 0;
        foreach (var piece in new[] { $"GET /health HTTP/1.1\r\nHost: ringfall\r\nX-Filler: {new string('x', 16 * 1024)}" }
                     .Concat(Enumerable.Repeat("x", 100)))
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(piece));
            sent += piece.Length;
            await UntilAsync(() => Server.HeadBytesSeen == sent, $"the server to see {sent} bytes");
        }

        await socket.SendAsync("\r\n\r\n"u8.ToArray());
        Assert.StartsWith("HTTP/1.1 200", await ReadUntilClosedAsync(socket, stopAtHead: true), StringComparison.Ordinal);
        var copied = Server.HeadBytesPeeked - copiedBefore;
        Assert.True(copied < 2 * (sent + 4), $"Looking at a head of {sent + 4} bytes copied {copied}.");
    }

    /// <summary>Whether the system can carry a connection's looks on from where the last ended, as the server's loops have them.</summary>
    static bool LooksCarryOn(Socket socket)
    {
        try
        {
            socket.SetRawSocketOption(1, 42, BitConverter.GetBytes(-1));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [Fact]
    public async Task A_late_head_is_closed_after_its_timeout_without_an_answer()
    {
        // The server's deadline starts once it has taken the connection, which on a busy machine can be well before the connect and
        // the send return here: the clock starts before both, so that it never sees less time than the server gave.
        var began = Stopwatch.GetTimestamp();
        using var socket = await ConnectAsync();
        await socket.SendAsync("GET /health HTTP/1.1\r\nHost: ringfall\r\nX-Wait: "u8.ToArray());

        var received = await ReadUntilClosedAsync(socket, stopAtHead: false);
        Assert.Equal("", received);
        Assert.InRange(Stopwatch.GetElapsedTime(began), HeadersTimeout, HeadersTimeout * 3);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(0, Server.ConnectionsHandedOver);
            Assert.Equal(0, Server.HeldConnections);
        }
    }

    [Fact]
    public async Task A_flood_of_half_heads_costs_the_server_no_allocation_for_each_connection()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // The first flood grows what the loops hold to its size; the second must fit in it and make nothing.
        await FloodUntilClosedAsync();
        var allocated = await SettledAllocationAsync();
        await FloodUntilClosedAsync();

        var perConnection = (await SettledAllocationAsync() - allocated) / (double)Flood;
        Assert.True(perConnection < 1, $"The server's loops allocated {perConnection:F1} bytes for each connection held and closed.");
        Assert.Equal(0, Server.ConnectionsHandedOver);
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(new Uri(Server.Url, "health"))).StatusCode);
    }

    async Task FloodUntilClosedAsync()
    {
        using var flood = await HalfRequests.OpenAsync(Server.Url, Flood, IPAddress.Parse("127.0.0.2"));
        await UntilAsync(() => Server.HeldConnections == Flood, $"the server to hold {Flood} connections");
        await flood.ClosedAsync(Flood, within: Patience);
        await UntilAsync(() => Server.HeldConnections == 0 && Server.ConnectionsCounted == 0, "the server to hold and count none");
    }

    /// <summary>What the loops have allocated, once every one of them has turned twice since now.</summary>
    async Task<long> SettledAllocationAsync()
    {
        var turns = Server.ListenerTurns;
        await UntilAsync(() => Server.ListenerTurns >= turns + 2, "every loop to turn");
        return Server.ListenersAllocatedBytes;
    }

    static Task UntilAsync(Func<bool> condition, string what) => UntilAsync(condition, what, Patience);

    async Task<Socket> ConnectAsync()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(new IPEndPoint(IPAddress.Parse(Server.Url.Host), Server.Url.Port));
        return socket;
    }

    /// <summary>What the server sent until it closed the connection, or until the end of an answer's head.</summary>
    static async Task<string> ReadUntilClosedAsync(Socket socket, bool stopAtHead)
    {
        var (received, buffer) = (new StringBuilder(), new byte[4096]);
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            while (!(stopAtHead && received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal)))
            {
                var count = await socket.ReceiveAsync(buffer, SocketFlags.None, patience.Token);
                if (count == 0)
                    break;

                received.Append(Encoding.ASCII.GetString(buffer, 0, count));
            }
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            // Closed with the rest of the head unread: closed all the same.
        }

        return received.ToString();
    }
}
