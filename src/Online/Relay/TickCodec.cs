using System.Numerics;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Relay;

/// <summary>
/// Writes a tick as its difference from the tick before. Sticks move little in a thirtieth of a second, so few bytes differ.
/// </summary>
public static class TickCodec
{
    /// <summary>
    /// Set in a slot's header when flags, input length and payload follow. The bits above it mark the changed input bytes.
    /// </summary>
    const ulong HasDetails = 1;

    /// <summary>The relay encodes every tick of every match, so the slots are compared twice rather than written twice.</summary>
    public static byte[] Encode(ReadOnlySpan<RelaySlot> previous, ReadOnlySpan<RelaySlot> current)
    {
        ulong changedSlots = 0;
        for (var i = 0; i < current.Length; i++)
            changedSlots |= Header(previous[i], current[i]) == 0 ? 0 : 1ul << i;

        var encoded = new PacketWriter().Number(changedSlots);
        for (var i = 0; i < current.Length; i++)
        {
            if (IsSet(changedSlots, i))
                WriteSlot(encoded, Header(previous[i], current[i]), current[i]);
        }

        return encoded.Written.ToArray();
    }

    public static RelaySlot[] Decode(ReadOnlySpan<RelaySlot> previous, ReadOnlyMemory<byte> encoded)
    {
        var reader = new PacketReader(encoded);
        var changedSlots = reader.Number();
        var current = new RelaySlot[previous.Length];
        for (var i = 0; i < current.Length; i++)
            current[i] = IsSet(changedSlots, i) ? ReadSlot(reader, previous[i]) : previous[i] with { Payload = default };

        return current;
    }

    /// <summary>What a slot adds to an encoded tick: nothing when it is as it was.</summary>
    public static int SlotLength(RelaySlot previous, RelaySlot current)
    {
        var header = Header(previous, current);
        if (header == 0)
            return 0;

        var details = (header & HasDetails) == 0 ? 0 : sizeof(byte) + NumberLength((uint)current.Input.Length)
            + NumberLength((uint)current.Payload.Length) + current.Payload.Length;
        return NumberLength(header) + details + BitOperations.PopCount(header >> 1);
    }

    public static void WriteSlot(PacketWriter writer, RelaySlot previous, RelaySlot current) =>
        WriteSlot(writer, Header(previous, current), current);

    public static RelaySlot ReadSlot(PacketReader reader, RelaySlot previous)
    {
        var header = reader.Number();
        var (flags, length, payload) = (header & HasDetails) == 0
            ? (previous.Flags, previous.Input.Length, default)
            : ((RelayFlags)reader.Byte(), reader.Int(0, RelayProtocol.MaxInputBytes), reader.Bytes());

        var input = new byte[length];
        for (var i = 0; i < length; i++)
            input[i] = IsSet(header, i + 1) ? reader.Byte() : ByteAt(previous, i);

        return new RelaySlot(flags, input, payload);
    }

    static void WriteSlot(PacketWriter writer, ulong header, RelaySlot slot)
    {
        writer.Number(header);
        if ((header & HasDetails) != 0)
            writer.Byte((byte)slot.Flags).Int(slot.Input.Length).Bytes(slot.Payload.Span);

        for (var i = 0; i < slot.Input.Length; i++)
        {
            if (IsSet(header, i + 1))
                writer.Byte(ByteAt(slot, i));
        }
    }

    static int NumberLength(ulong value) => Math.Max(1, (64 - BitOperations.LeadingZeroCount(value) + 6) / 7);

    static ulong Header(RelaySlot previous, RelaySlot current)
    {
        var hasDetails = current.Flags != previous.Flags || current.Input.Length != previous.Input.Length || !current.Payload.IsEmpty;
        var header = hasDetails ? HasDetails : 0;
        for (var i = 0; i < current.Input.Length; i++)
        {
            if (ByteAt(current, i) != ByteAt(previous, i))
                header |= 1ul << (i + 1);
        }

        return header;
    }

    static byte ByteAt(RelaySlot slot, int index) => index < slot.Input.Length ? slot.Input.Span[index] : (byte)0;

    static bool IsSet(ulong bits, int index) => (bits >> index & 1) != 0;
}
