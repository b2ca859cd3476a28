using System.Globalization;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;
using Microsoft.Extensions.Logging;

namespace Ringfall.Server.Rooms;

/// <summary>
/// Counts the datagrams that are not of the room protocol, and reports them at most once a second per address, so that nobody can
/// fill the log by sending rubbish. It sees each datagram just before the socket checks it, on the same thread.
/// </summary>
/// <remarks>
/// The socket library has one log for the whole process, so the counters take it while any of them is open and give it back when the
/// last one closes: left with it, the library would keep this code loaded after every room server has stopped.
/// </remarks>
sealed class JunkCounter : PacketLayerBase, IDisposable
{
    static readonly TimeSpan ReportInterval = TimeSpan.FromSeconds(1);

    /// <summary>Beyond this many senders, those with nothing left to report are forgotten.</summary>
    const int MaxRemembered = 10_000;

    [ThreadStatic]
    static (JunkCounter Counter, IPAddress Sender)? receiving;

    static readonly Lock OpenGate = new();
    static readonly SocketLog LibraryLog = new();
    static int open;

    readonly TimeProvider time;
    readonly ILogger log;
    readonly Lock gate = new();
    readonly Dictionary<IPAddress, (long Unreported, long ReportedAt)> senders = [];
    long total;
    bool isDisposed;

    public JunkCounter(TimeProvider time, ILogger log)
        : base(0)
    {
        (this.time, this.log) = (time, log);
        lock (OpenGate)
        {
            if (open++ == 0)
                NetDebug.Logger = LibraryLog;
        }
    }

    public long Total => Interlocked.Read(ref total);

    public void Dispose()
    {
        lock (OpenGate)
        {
            if (isDisposed)
                return;

            isDisposed = true;
            if (--open == 0 && NetDebug.Logger == LibraryLog)
                NetDebug.Logger = null;
        }
    }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
        receiving = (this, endPoint.Address);

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
    }

    void Count(IPAddress sender)
    {
        Interlocked.Increment(ref total);
        lock (gate)
        {
            if (senders.Count >= MaxRemembered)
            {
                foreach (var (quiet, _) in senders.Where(pair => pair.Value.Unreported == 0).ToList())
                    senders.Remove(quiet);
            }

            var now = time.GetTimestamp();
            var (unreported, reportedAt) = senders.GetValueOrDefault(sender, (0, 0));
            if (reportedAt != 0 && time.GetElapsedTime(reportedAt, now) < ReportInterval)
            {
                senders[sender] = (unreported + 1, reportedAt);
                return;
            }

            senders[sender] = (0, now);
            log.LogWarning("Ignored {Count} datagrams from {Sender} that are not of the room protocol", unreported + 1, sender);
        }
    }

    void Pass(string text) => log.LogWarning("The room socket says: {Text}", text);

    /// <summary>The socket library's own log, which it writes for every datagram that it cannot read.</summary>
    sealed class SocketLog : INetLogger
    {
        public void WriteNet(NetLogLevel level, string text, params object[] args)
        {
            if (receiving is var (counter, sender) && text.Contains("bad", StringComparison.Ordinal))
                counter.Count(sender);
            else if (receiving is var (owner, _))
                owner.Pass(string.Format(CultureInfo.InvariantCulture, text, args));
            else
                Console.WriteLine(text, args);
        }
    }
}
