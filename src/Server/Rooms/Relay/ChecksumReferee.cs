using Microsoft.Extensions.Logging;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms.Relay;

/// <summary>
/// Compares the clients' checksums of the last minute's ticks. Two that disagree are told so, once, and get each other's snapshot to
/// find out where.
/// </summary>
/// <remarks>
/// The game reports a checksum a second, and keeps the frames of the last few to explain a mismatch. A client that reported one for
/// every tick had its room keep a report for each tick of a two-hour match, four times what the ticks themselves take; so a report
/// older than a minute is neither kept nor compared. A late loader is compared again once it has caught up to the last minute.
/// </remarks>
sealed class ChecksumReferee(string roomName, int tickRate, ILogger log)
{
    const int RememberedSeconds = 60;

    /// <summary>What a kept report takes, about: its tick, seat and checksum, and its place in the table.</summary>
    const int BytesPerReport = 40;

    readonly int rememberedTicks = RememberedSeconds * tickRate;
    readonly Dictionary<int, (Seat Seat, ulong Checksum)> firstReports = [];
    readonly HashSet<Seat> disputed = [];
    readonly Dictionary<Seat, (int Tick, Seat Receiver)> awaitedSnapshots = [];

    /// <summary>The memory that the kept reports take.</summary>
    public long Bytes => (long)firstReports.EnsureCapacity(0) * BytesPerReport;

    public void Compare(Seat seat, int tick, ulong checksum, int newestTick)
    {
        var oldest = newestTick - rememberedTicks;
        if (tick <= oldest)
            return;

        if (firstReports.TryAdd(tick, (seat, checksum)))
        {
            // Now and then rather than at every report, so that each costs the same on average.
            if (firstReports.Count > 2 * rememberedTicks)
                firstReports.Keys.Where(kept => kept <= oldest).ToList().ForEach(old => firstReports.Remove(old));

            return;
        }

        var (other, otherChecksum) = firstReports[tick];
        if (checksum == otherChecksum || (disputed.Contains(seat) && disputed.Contains(other)))
            return;

        log.LogError(
            "Checksum mismatch in room {Room} at tick {Tick}: slot {Slot} has {Checksum:x16}, slot {OtherSlot} has {OtherChecksum:x16}",
            roomName, tick, seat.Slot, checksum, other.Slot, otherChecksum);
        Tell(seat, tick, other);
        Tell(other, tick, seat);
    }

    public void Forward(Seat sender, ReadOnlyMemory<byte> snapshot)
    {
        if (awaitedSnapshots.Remove(sender, out var awaited))
            awaited.Receiver.Send(Mismatch(awaited.Tick, sender, snapshot.Span));
    }

    void Tell(Seat seat, int tick, Seat other)
    {
        if (!disputed.Add(seat))
            return;

        awaitedSnapshots[seat] = (tick, other);
        seat.Send(Mismatch(tick, other, []));
    }

    static PacketWriter Mismatch(int tick, Seat other, ReadOnlySpan<byte> snapshot) =>
        new PacketWriter(ServerMessage.RelayMismatch).Int(tick).Int(other.Slot).Bytes(snapshot);
}
