using System.Buffers;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;

namespace Ringfall.Server.Http;

/// <summary>
/// Closes a new connection whose first request's head has not all arrived by its deadline, before the web server has made anything
/// for it: no answer is built and nothing is thrown, so that thousands of late heads cost little more than closing their sockets.
/// </summary>
/// <remarks>
/// Each connection's deadline is the timeout and a random part of a fifth more, so that a flood whose connections were all taken in
/// the same second is not closed in the same second, and does not come back all at once either. A head that arrives in time is left
/// unread for the web server, which holds later requests to the same timeout itself. A connection that starts as encryption does, or
/// whose head has grown past the web server's limits, is handed on as it stands: the web server has its own deadlines for both.
/// </remarks>
sealed class LateHeads : IDisposable
{
    /// <summary>The first byte of an encrypted connection's first record.</summary>
    internal const byte Handshake = 0x16;

    /// <summary>
    /// How often one sweep closes the connections whose deadline has passed, in place of a timer for each: a deadline is kept to
    /// within this. A flood's thousands of connections a second then cost a small entry each, not a timer and a cancellation each.
    /// </summary>
    internal static readonly TimeSpan SweepEvery = TimeSpan.FromMilliseconds(100);

    readonly TimeSpan timeout;
    readonly long largestHead;

    /// <summary>The connections still waiting for their head, by the sweep in which their deadline passes.</summary>
    readonly Dictionary<long, List<Waiting>> due = [];

    readonly Timer sweeper;
    long swept = Sweep(Environment.TickCount64);

    public LateHeads(TimeSpan timeout, long largestHead)
    {
        (this.timeout, this.largestHead) = (timeout, largestHead);
        sweeper = new Timer(_ => CloseLate(), null, SweepEvery, SweepEvery);
    }

    /// <summary>Whether the connection's first head came in time, and the connection goes on to the web server.</summary>
    /// <returns>
    /// One whose deadline passed just as its head arrived is closed too: the pipe may then hold the cancel for the web server's first
    /// read.
    /// </returns>
    public async Task<bool> InTimeAsync(ConnectionContext connection)
    {
        var waiting = new Waiting(connection.Transport.Input);
        Expect(waiting);
        try
        {
            while (true)
            {
                var read = await waiting.Input.ReadAsync(CancellationToken.None);
                var buffer = read.Buffer;
                if (read.IsCanceled)
                    return false;

                var handOver = read.IsCompleted || buffer.Length > largestHead || buffer.FirstSpan is [Handshake, ..] || HoldsEnd(buffer);
                waiting.Input.AdvanceTo(buffer.Start, handOver ? buffer.Start : buffer.End);
                if (handOver)
                    return waiting.Arrive();
            }
        }
        finally
        {
            waiting.Arrive();
        }
    }

    public void Dispose() => sweeper.Dispose();

    /// <summary>The last sweep that has begun by this time, in milliseconds of <see cref="Environment.TickCount64"/>.</summary>
    static long Sweep(long milliseconds) => milliseconds / (long)SweepEvery.TotalMilliseconds;

    /// <summary>The first sweep that begins once a deadline this far from now has passed.</summary>
    static long SweepAfter(TimeSpan fromNow) => Sweep(Environment.TickCount64 + (long)Math.Ceiling(fromNow.TotalMilliseconds)) + 1;

    /// <summary>The timeout and a random part of a fifth more.</summary>
    internal static TimeSpan Deadline(TimeSpan timeout) => timeout + (timeout / 5 * Random.Shared.NextDouble());

    void Expect(Waiting waiting)
    {
        lock (due)
        {
            var sweep = Math.Max(SweepAfter(Deadline(timeout)), swept + 1);
            if (!due.TryGetValue(sweep, out var those))
                due[sweep] = those = [];

            those.Add(waiting);
        }
    }

    void CloseLate()
    {
        var now = Sweep(Environment.TickCount64);
        while (true)
        {
            List<Waiting>? late;
            lock (due)
            {
                if (swept >= now)
                    return;

                swept++;
                due.Remove(swept, out late);
            }

            late?.ForEach(waiting => waiting.Miss());
        }
    }

    /// <summary>Whether the bytes hold an empty line, which ends a head, its lines ending in a line feed with or without a return.</summary>
    internal static bool HoldsEnd(ReadOnlySequence<byte> buffer)
    {
        var reader = new SequenceReader<byte>(buffer);
        while (reader.TryAdvanceTo((byte)'\n'))
        {
            reader.IsNext((byte)'\r', advancePast: true);
            if (reader.IsNext((byte)'\n'))
                return true;
        }

        return false;
    }

    /// <summary>A connection waiting for its head, which either its head or its deadline settles, whichever comes first.</summary>
    /// <remarks>
    /// Both are settled under its lock, so that a read is only ever cancelled while the connection still waits for it, never once the
    /// connection has gone on or been closed.
    /// </remarks>
    sealed class Waiting(PipeReader input)
    {
        readonly Lock settling = new();
        bool? arrived;

        public PipeReader Input => input;

        /// <returns>Whether the head came first.</returns>
        public bool Arrive()
        {
            lock (settling)
                return arrived ??= true;
        }

        /// <summary>Cancels the read that waits for the head, or the next one, unless the head came first.</summary>
        public void Miss()
        {
            lock (settling)
            {
                if (arrived is not null)
                    return;

                arrived = false;
                input.CancelPendingRead();
            }
        }
    }
}
