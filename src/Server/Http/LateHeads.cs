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
sealed class LateHeads(TimeSpan timeout, long largestHead)
{
    /// <summary>The first byte of an encrypted connection's first record.</summary>
    const byte Handshake = 0x16;

    /// <summary>Whether the connection's first head came in time, and the connection goes on to the web server.</summary>
    public Task<bool> InTimeAsync(ConnectionContext connection) => ArrivedAsync(connection.Transport.Input, Deadline());

    TimeSpan Deadline() => timeout + (timeout / 5 * Random.Shared.NextDouble());

    /// <returns>
    /// Whether to hand the connection on. One whose deadline passed just as its head arrived is closed too: the pipe may then hold the
    /// cancel for the web server's first read.
    /// </returns>
    async Task<bool> ArrivedAsync(PipeReader input, TimeSpan deadline)
    {
        using var late = new CancellationTokenSource(deadline);
        await using (late.Token.UnsafeRegister(reader => ((PipeReader)reader!).CancelPendingRead(), input))
        {
            if (!await HeadAsync(input))
                return false;
        }

        return !late.IsCancellationRequested;
    }

    /// <returns>False once a read was cancelled, the deadline having passed.</returns>
    async Task<bool> HeadAsync(PipeReader input)
    {
        while (true)
        {
            var read = await input.ReadAsync(CancellationToken.None);
            var buffer = read.Buffer;
            if (read.IsCanceled)
                return false;

            var handOver = read.IsCompleted || buffer.Length > largestHead || buffer.FirstSpan is [Handshake, ..] || HoldsEnd(buffer);
            input.AdvanceTo(buffer.Start, handOver ? buffer.Start : buffer.End);
            if (handOver)
                return true;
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
}
