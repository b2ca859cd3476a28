/*
 * Joins two sessions in one process through a make-believe network whose time moves only when Tick
 * is called. Each Line is one player's end: what it sends waits in the relay's queue until due.
 * Tick delivers what is due, settles one more tick of input for both players into the history, and
 * sends word of it to the lines. A line then hands the settled ticks to its session one at a time,
 * in order. Checksums are compared by tick, and the first difference is reported to both lines.
 */
using System.Diagnostics.CodeAnalysis;
using Ringfall.Rollback.Inputs;
using Ringfall.Rollback.Sessions;

namespace Ringfall.Support;

/// <summary>A relay in memory, on a clock of whole ticks, behind lines that delay everything and lose some input.</summary>
public sealed class FlakyRelay
{
    public const int Players = 2;

    const int LeastDelay = 2;
    const int Jitter = 2;

    /// <summary>
    /// The fixed seed makes the same calls meet the same delays and losses on each run.
    /// </summary>
    readonly Random random = new(1);
    /// <summary>
    /// Ordered by due tick and then by order of sending, so that messages due together arrive in
    /// the order they were sent.
    /// </summary>
    readonly PriorityQueue<Action, (int Due, int Order)> inFlight = new();
    readonly List<SlotInput[]> history = [];
    readonly Dictionary<int, uint> checksums = [];
    int now;
    int sent;

    public FlakyRelay() => Lines = [.. Enumerable.Range(0, Players).Select(slot => new Line(this, slot))];

    public Line[] Lines { get; }

    public bool IsSilent { get; set; }

    /// <summary>The share of inputs that never arrive.</summary>
    public double Loss { get; init; } = 0.1;

    /// <summary>The inputs that the relay settled on for a tick, counting from 1.</summary>
    public ReadOnlySpan<SlotInput> Confirmed(int tick) => history[tick - 1];

    public void Tick()
    {
        now++;
        // Deliveries come before the new tick is settled, so an input that arrives just now still
        // counts for it.
        while (inFlight.TryPeek(out _, out var at) && at.Due <= now)
            inFlight.Dequeue()();

        // While silent, the clock and the deliveries go on but no further tick is settled, so the
        // sessions run out of confirmed input.
        if (IsSilent)
            return;

        var tick = history.Count + 1;
        history.Add([.. Lines.Select(line => line.Confirm(tick))]);
        // Jitter can let word of tick 8 overtake that of tick 7. The maximum keeps NewestTick from
        // falling back, and the line reads both ticks from the history.
        foreach (var line in Lines)
            Send(() => line.NewestTick = Math.Max(line.NewestTick, tick), line.ExtraDelay + random.Next(Jitter + 1));
    }

    void Send(Action arrive, int jitter = 0) => inFlight.Enqueue(arrive, (now + LeastDelay + jitter, sent++));

    public sealed class Line(FlakyRelay relay, int slot) : ISessionTransport
    {
        readonly Dictionary<int, ReadOnlyMemory<byte>> inputs = [];
        readonly Queue<(int Tick, InputFlags Kind, ReadOnlyMemory<byte> Bytes)> payloads = [];
        readonly Queue<ChecksumMismatch> mismatches = [];
        int? disputedTick;
        /// <summary>
        /// Counts the ticks handed over so far, which is also the index in the history of the next
        /// one.
        /// </summary>
        int taken;

        public int NewestTick { get; set; }

        /// <summary>Ticks that this line adds to the delay both ways.</summary>
        public int ExtraDelay { get; set; }

        /// <summary>
        /// Jitter averages half its range each way, thus one whole Jitter for the round trip: (2 *
        /// 2 + 2) / 30 = 0.2 seconds without extra delay.
        /// </summary>
        public double RoundTripSeconds => (2 * (LeastDelay + ExtraDelay) + Jitter) / 30.0;

        Line Other => relay.Lines[1 - slot];

        /// <summary>
        /// Must run once per tick, as it removes the payload it hands out. An input that has not
        /// arrived by now is marked as replaced and left empty, and arriving later no longer
        /// changes the tick. At most one payload goes with a tick, and those behind it wait.
        /// </summary>
        public SlotInput Confirm(int tick)
        {
            var flags = inputs.TryGetValue(tick, out var input) ? InputFlags.Present : InputFlags.Present | InputFlags.Replaced;
            return payloads.TryPeek(out var next) && next.Tick <= tick
                ? new SlotInput(flags | next.Kind, input, payloads.Dequeue().Bytes)
                : new SlotInput(flags, input);
        }

        public bool TryTakeTick(Span<SlotInput> slots)
        {
            if (taken == NewestTick)
                return false;

            relay.history[taken++].CopyTo(slots);
            return true;
        }

        public void SendInput(int tick, ReadOnlyMemory<byte> input)
        {
            // Only inputs can be lost. Commands and player data always get through.
            if (relay.random.NextDouble() >= relay.Loss)
                relay.Send(() => inputs[tick] = input, ExtraDelay + relay.random.Next(Jitter + 1));
        }

        /// <summary>So slow that every command misses the tick for which it was predicted.</summary>
        public void SendCommand(int tick, ReadOnlyMemory<byte> command) =>
            relay.Send(() => payloads.Enqueue((tick, InputFlags.Command, command)), jitter: 10);

        /// <summary>
        /// Goes straight into the queue for tick 0, so it is due at the next tick settled. The slot
        /// number added at the end makes the data of the two players differ.
        /// </summary>
        public void SendPlayerData(ReadOnlySpan<byte> data) =>
            payloads.Enqueue((0, InputFlags.None, (byte[])[.. data, .. BitConverter.GetBytes(slot + 1)]));

        public void SendChecksum(int tick, uint checksum)
        {
            // The first checksum for a tick is kept and the other player's is compared with it.
            // After one dispute, later differences are not reported.
            if (relay.checksums.TryAdd(tick, checksum) || relay.checksums[tick] == checksum || disputedTick is not null)
                return;

            // Both lines are marked, and each is told the other's slot.
            disputedTick = Other.disputedTick = tick;
            mismatches.Enqueue(new ChecksumMismatch(tick, 1 - slot, default));
            Other.mismatches.Enqueue(new ChecksumMismatch(tick, slot, default));
        }

        public bool TryTakeMismatch([NotNullWhen(true)] out ChecksumMismatch? mismatch) => mismatches.TryDequeue(out mismatch);

        /// <summary>
        /// The snapshot skips the delays and reaches the other line as a further mismatch. It is
        /// copied because a span cannot be kept beyond the call.
        /// </summary>
        public void SendSnapshot(ReadOnlySpan<byte> snapshot) =>
            Other.mismatches.Enqueue(new ChecksumMismatch(disputedTick ?? 0, slot, snapshot.ToArray()));
    }
}
