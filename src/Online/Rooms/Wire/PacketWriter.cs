/*
 * Appends fields to a growing buffer, nearly all of them through Raw, and returns itself so that
 * calls chain. Texts, byte runs and lists are preceded by their length or count, which
 * PacketReader needs to find their end.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Ringfall.Online.Rooms.Wire;

/// <summary>Builds one message of the room protocol.</summary>
public sealed class PacketWriter
{
    readonly ArrayBufferWriter<byte> buffer = new();

    public PacketWriter()
    {
    }

    public PacketWriter(ClientMessage kind) => Byte((byte)kind);

    public PacketWriter(ServerMessage kind) => Byte((byte)kind);

    /// <summary>
    /// A view into the buffer, so take it only after the last write.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public PacketWriter Byte(byte value) => Raw([value]);

    public PacketWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>Writes seven bits at a time, so that small numbers take one byte.</summary>
    public PacketWriter Number(ulong value)
    {
        // The high bit marks that more follows: 300 becomes 0xAC, then 300 >> 7 = 2 is written as
        // 0x02.
        for (; value >= 0x80; value >>= 7)
            Byte((byte)(value | 0x80));

        return Byte((byte)value);
    }

    /// <summary>
    /// Going through uint keeps a negative number to five bytes; sign-extended to 64 bits it would
    /// take ten.
    /// </summary>
    public PacketWriter Int(int value) => Number((uint)value);

    public PacketWriter Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(buffer.GetSpan(sizeof(float)), value);
        // GetSpan only lends the space; Advance makes the four bytes part of the message.
        buffer.Advance(sizeof(float));
        return this;
    }

    public PacketWriter Text(string value) => Bytes(Encoding.UTF8.GetBytes(value));

    public PacketWriter Texts(IReadOnlyCollection<string> values) => List(values, value => Text(value));

    public PacketWriter Bytes(ReadOnlySpan<byte> value) => Int(value.Length).Raw(value);

    public PacketWriter Raw(ReadOnlySpan<byte> value)
    {
        buffer.Write(value);
        return this;
    }

    public PacketWriter List<T>(IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        Int(items.Count);
        foreach (var item in items)
            writeItem(item);

        return this;
    }
}
