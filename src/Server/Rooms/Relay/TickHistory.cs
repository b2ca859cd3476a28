using Ringfall.Online.Relay;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms.Relay;

/// <summary>
/// Every confirmed tick of a match, encoded once for all who will need it: a player who comes back, or loads late, catches up from the
/// first. The ticks lie end to end in one buffer, as an array of its own for each would cost more than most ticks hold.
/// </summary>
sealed class TickHistory(int slotCount)
{
    const int RepeatBudgetBytes = 240;
    const int TicksPerRepeatingPacket = 4;
    const int TicksPerResend = 60;

    /// <summary>The socket refuses a message of too many fragments, and players decide how large ticks are.</summary>
    const int ResendBudgetBytes = 64 * 1024;

    /// <summary>Where each tick ends in <see cref="encoded"/>.</summary>
    readonly List<int> ends = [];
    readonly RelaySlot[] newest = new RelaySlot[slotCount];
    byte[] encoded = new byte[4096];

    public int NewestTick => ends.Count;

    /// <summary>The memory that the ticks take.</summary>
    public long Bytes => encoded.Length + ((long)ends.Capacity * sizeof(int));

    /// <summary>What a slot holds in the newest tick.</summary>
    public RelaySlot Newest(int slot) => newest[slot];

    /// <summary>Keeps a copy of the slots, so that the caller may fill the same ones for the next tick.</summary>
    public void Add(ReadOnlySpan<RelaySlot> slots)
    {
        var tick = TickCodec.Encode(newest, slots);
        var start = ends is [.., var last] ? last : 0;
        if (start + tick.Length > encoded.Length)
            Array.Resize(ref encoded, Math.Max(encoded.Length * 2, start + tick.Length));

        tick.CopyTo(encoded, start);
        ends.Add(start + tick.Length);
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
        return Message(NewestTick, NewestTick, isParityDue ? TickParity.Of(Tick(NewestTick - 2).Span, Tick(NewestTick - 1).Span) : []);
    }

    /// <summary>The first message of a resend from <paramref name="firstTick"/>, and the last tick that it holds.</summary>
    public (PacketWriter Message, int LastTick) Resend(int firstTick, int lastTick)
    {
        var (tick, bytes) = (firstTick, Tick(firstTick).Length);
        while (tick < lastTick && tick - firstTick + 1 < TicksPerResend && bytes < ResendBudgetBytes)
            bytes += Tick(++tick).Length;

        return (Message(firstTick, tick), tick);
    }

    PacketWriter Message(int firstTick, int lastTick, ReadOnlySpan<byte> parity = default)
    {
        var message = new PacketWriter(ServerMessage.RelayTicks).Int(firstTick);
        return message.List(Range(firstTick, lastTick), tick => message.Bytes(tick.Span)).Bytes(parity);
    }

    ReadOnlyMemory<byte>[] Range(int firstTick, int lastTick) => [.. Enumerable.Range(firstTick, lastTick - firstTick + 1).Select(Tick)];

    ReadOnlyMemory<byte> Tick(int tick)
    {
        var index = tick - RelayProtocol.FirstTick;
        var start = index == 0 ? 0 : ends[index - 1];
        return encoded.AsMemory(start, ends[index] - start);
    }
}
