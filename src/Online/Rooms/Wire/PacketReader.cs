/*
 * Walks a cursor, Remaining, over one message, and every read advances it through Raw. Apart from
 * what ValueCodec adds, the bytes carry no types, so fields must be read in the order in which
 * PacketWriter wrote them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ringfall.Online.Rooms.Wire;

/// <summary>
/// Reads one message of the room protocol. Whatever is truncated or out of range is an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class PacketReader(ReadOnlyMemory<byte> message)
{
    public ReadOnlyMemory<byte> Remaining { get; private set; } = message;

    public byte Byte() => Raw(1).Span[0];

    public bool Bool() => Byte() != 0;

    /// <summary>
    /// Low seven bits come first, and a byte below 0x80 ends the number: 0xAC 0x02 gives 44 + (2
    /// &lt;&lt; 7) = 300. Ten bytes without an end are refused.
    /// </summary>
    public ulong Number()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var next = Byte();
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }

        throw new InvalidDataException("A number does not end.");
    }

    /// <summary>
    /// The cast keeps the low 32 bits, so 4294967295 comes back as the -1 that was written.
    /// </summary>
    public int Int() => (int)Number();

    public int Int(int min, int max)
    {
        var value = Int();
        return value >= min && value <= max ? value : throw new InvalidDataException($"{value} is not within {min} to {max}.");
    }

    public float Float()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Raw(sizeof(float)).Span);
        return float.IsFinite(value) ? value : throw new InvalidDataException("A number is not finite.");
    }

    public string Text() => Encoding.UTF8.GetString(Bytes().Span);

    public string[] Texts() => List(Text);

    /// <summary>
    /// The lower bound of 0 stops a negative length before Raw slices with it.
    /// </summary>
    public ReadOnlyMemory<byte> Bytes(int maxLength = int.MaxValue) => Raw(Int(0, maxLength));

    public ReadOnlyMemory<byte> Raw(int length)
    {
        if (length > Remaining.Length)
            throw new InvalidDataException("The message is truncated.");

        // A view of the message, not a copy.
        var bytes = Remaining[..length];
        Remaining = Remaining[length..];
        return bytes;
    }

    public T[] List<T>(Func<T> readItem)
    {
        // An item takes at least a byte, which bounds what a forged count can allocate.
        var items = new T[Int(0, Remaining.Length)];
        for (var i = 0; i < items.Length; i++)
            items[i] = readItem();

        return items;
    }
}
