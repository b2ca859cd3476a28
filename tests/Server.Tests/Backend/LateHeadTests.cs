using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Tests.Backend;

/// <summary>A connection whose head is late is closed for next to nothing; one whose head comes in time, however cut up, is answered.</summary>
public sealed class LateHeadTests : BackendTest
{
    static readonly TimeSpan HeadersTimeout = TimeSpan.FromSeconds(1);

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
    }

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
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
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
