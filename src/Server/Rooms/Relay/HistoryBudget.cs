namespace Ringfall.Server.Rooms.Relay;

/// <summary>
/// What the players' input may make the relays keep. A match's history is kept whole until the room is gone, for a player who comes
/// back, so each seat, and all the seats of one address together, may fill only so much of it: past that a seat's input is no longer
/// taken, and its character stands. A match of ten minutes, with every byte of a seat's input changing every tick and every payload
/// that a seat may send, fills less than half of a seat's share.
/// </summary>
/// <remarks>Shared by every relay of the room service, on its thread.</remarks>
public sealed class HistoryBudget(long seatBytes = HistoryBudget.DefaultSeatBytes, long addressBytes = HistoryBudget.DefaultAddressBytes)
{
    public const long DefaultSeatBytes = 2 * 1024 * 1024;
    public const long DefaultAddressBytes = 32 * 1024 * 1024;

    readonly Dictionary<string, long> byNetwork = [];

    /// <summary>What the seats have filled, over every relay that the service still holds.</summary>
    public long Charged { get; private set; }

    /// <summary>Counts what a seat adds to its match's history; false, counting nothing, when the seat or its address has no room left.</summary>
    internal bool TryCharge(Seat seat, int bytes)
    {
        var network = byNetwork.GetValueOrDefault(seat.Network);
        if (seat.HistoryBytes + bytes > seatBytes || network + bytes > addressBytes)
            return false;

        seat.HistoryBytes += bytes;
        byNetwork[seat.Network] = network + bytes;
        Charged += bytes;
        return true;
    }

    /// <summary>Gives back what a seat filled, once its match's history is dropped.</summary>
    internal void Release(Seat seat)
    {
        var left = byNetwork.GetValueOrDefault(seat.Network) - seat.HistoryBytes;
        if (left > 0)
            byNetwork[seat.Network] = left;
        else
            byNetwork.Remove(seat.Network);

        Charged -= seat.HistoryBytes;
        seat.HistoryBytes = 0;
    }
}
