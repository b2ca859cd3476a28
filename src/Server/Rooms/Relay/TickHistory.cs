using Ringfall.Online.Relay;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms.Relay;

/// <summary>Every confirmed tick of a match, encoded once for all who will need it.</summary>
sealed class TickHistory(int slotCount)
{
    /// <summary>A packet is filled up to this size with earlier ticks, which heals a loss without waiting for a resend.</summary>
    const int RepeatBudgetBytes = 260;
    const int MaxTicksPerPacket = 5;
    const int TicksPerResend = 60;

    readonly List<byte[]> encodedTicks = [];
    RelaySlot[] newest = new RelaySlot[slotCount];

    public int NewestTick => encodedTicks.Count;

    public void Add(RelaySlot[] slots)
    {
        encodedTicks.Add(TickCodec.Encode(newest, slots));
        newest = slots;
    }

    /// <summary>The newest tick, the one before it, and as many more as the budget allows.</summary>
    public PacketWriter NewestMessage()
    {
        var first = Math.Max(RelayProtocol.FirstTick, NewestTick - 1);
        while (first > RelayProtocol.FirstTick && NewestTick - first + 1 < MaxTicksPerPacket && SizeFrom(first - 1) <= RepeatBudgetBytes)
            first--;

        return Message(first, NewestTick);
    }

    public IEnumerable<PacketWriter> Messages(int firstTick, int lastTick)
    {
        for (var first = firstTick; first <= lastTick; first += TicksPerResend)
            yield return Message(first, Math.Min(lastTick, first + TicksPerResend - 1));
    }

    int SizeFrom(int firstTick) => Range(firstTick, NewestTick).Sum(tick => tick.Length);

    PacketWriter Message(int firstTick, int lastTick)
    {
        var message = new PacketWriter(ServerMessage.RelayTicks).Int(firstTick);
        return message.List(Range(firstTick, lastTick), tick => message.Bytes(tick));
    }

    List<byte[]> Range(int firstTick, int lastTick) => encodedTicks.GetRange(firstTick - RelayProtocol.FirstTick, lastTick - firstTick + 1);
}
