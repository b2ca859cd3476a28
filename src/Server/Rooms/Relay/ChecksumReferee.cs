using Microsoft.Extensions.Logging;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms.Relay;

/// <summary>
/// Compares the clients' checksums. Two that disagree are told so, once, and get each other's snapshot to find out where.
/// </summary>
sealed class ChecksumReferee(string roomName, ILogger log)
{
    readonly Dictionary<int, (Seat Seat, ulong Checksum)> firstReports = [];
    readonly HashSet<Seat> disputed = [];
    readonly Dictionary<Seat, (int Tick, Seat Receiver)> awaitedSnapshots = [];

    public void Compare(Seat seat, int tick, ulong checksum)
    {
        if (firstReports.TryAdd(tick, (seat, checksum)))
            return;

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
