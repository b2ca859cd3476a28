using Ringfall.Online.Relay;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms.Relay;

/// <summary>Every confirmed tick of a match, encoded once for all who will need it.</summary>
sealed class TickHistory(int slotCount)
{
    const int RepeatBudgetBytes = 240;
    const int TicksPerRepeatingPacket = 4;
    const int TicksPerResend = 60;

    /// <summary>The socket refuses a message of too many fragments, and players decide how large ticks are.</summary>
    const int ResendBudgetBytes = 64 * 1024;

    readonly List<byte[]> encodedTicks = [];
    readonly RelaySlot[] newest = new RelaySlot[slotCount];

    public int NewestTick => encodedTicks.Count;

    /// <summary>Keeps a copy of the slots, so that the caller may fill the same ones for the next tick.</summary>
    public void Add(ReadOnlySpan<RelaySlot> slots)
    {
        encodedTicks.Add(TickCodec.Encode(newest, slots));
        slots.CopyTo(newest);
    }

    /// <summary>
    /// The newest tick, with what heals an earlier loss without a resend: the last few ticks again while they are small, and otherwise,
    /// in every second packet, the parity of the two before.
    /// </summary>
    public PacketWriter NewestMessage()
    {
        var first = Math.Max(RelayProtocol.FirstTick, NewestTick - TicksPerRepeatingPacket + 1);
        if (Range(first, NewestTick).Sum(tick => tick.Length) <= RepeatBudgetBytes)
            return Message(first, NewestTick);

        var isParityDue = NewestTick % 2 == 1 && NewestTick > RelayProtocol.FirstTick;
        return Message(NewestTick, NewestTick, isParityDue ? TickParity.Of(encodedTicks[^3], encodedTicks[^2]) : []);
    }

    public IEnumerable<PacketWriter> Messages(int firstTick, int lastTick)
    {
        var (first, bytes) = (firstTick, 0);
        for (var tick = firstTick; tick <= lastTick; tick++)
        {
            bytes += encodedTicks[tick - RelayProtocol.FirstTick].Length;
            if (tick < lastTick && tick - first + 1 < TicksPerResend && bytes < ResendBudgetBytes)
                continue;

            yield return Message(first, tick);
            (first, bytes) = (tick + 1, 0);
        }
    }

    PacketWriter Message(int firstTick, int lastTick, ReadOnlySpan<byte> parity = default)
    {
        var message = new PacketWriter(ServerMessage.RelayTicks).Int(firstTick);
        return message.List(Range(firstTick, lastTick), tick => message.Bytes(tick)).Bytes(parity);
    }

    List<byte[]> Range(int firstTick, int lastTick) => encodedTicks.GetRange(firstTick - RelayProtocol.FirstTick, lastTick - firstTick + 1);
}
