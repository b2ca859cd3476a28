using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Ringfall.Rollback.Serialization;

/// <summary>Reads or writes values bit by bit, low bits first. One <c>Serialize</c> method per record serves both directions.</summary>
/// <remarks>Bytes that are truncated or forged raise <see cref="InvalidDataException"/>, and nothing else.</remarks>
public sealed class BitStream
{
    const int InitialBytes = 64;

    readonly int maxBytes;
    byte[] written = [];
    ReadOnlyMemory<byte> source;
    long position;

    BitStream(bool isReading, int maxBytes, StreamForm form)
    {
        IsReading = isReading;
        Form = form;
        this.maxBytes = maxBytes;
    }

    public bool IsReading { get; }

    public StreamForm Form { get; }

    /// <summary>How many bits have been read or written.</summary>
    public long Position => position;

    public long BitsLeft => (IsReading ? source.Length : maxBytes) * 8L - position;

    /// <summary>The bytes written so far, valid until the next write.</summary>
    public ReadOnlySpan<byte> Written => written.AsSpan(0, (int)((position + 7) >> 3));

    public static BitStream ForWriting(int maxBytes, StreamForm form = StreamForm.Full) => new(isReading: false, maxBytes, form);

    public static BitStream ForReading(ReadOnlyMemory<byte> bytes, StreamForm form = StreamForm.Full) =>
        new(isReading: true, maxBytes: 0, form) { source = bytes };

    /// <summary>Starts over, keeping the buffer. A reading stream takes the bytes to read next.</summary>
    public void Restart(ReadOnlyMemory<byte> bytes = default)
    {
        source = bytes;
        position = 0;
    }

    public byte[] ToArray() => Written.ToArray();

    public void Serialize(ref bool value) => value = Transfer(value ? 1u : 0u, 1) != 0;

    public void Serialize(ref byte value) => value = (byte)Transfer(value, 8);

    public void Serialize(ref ushort value) => value = (ushort)Transfer(value, 16);

    public void Serialize(ref int value) => value = (int)Transfer((uint)value, 32);

    public void Serialize(ref uint value) => value = Transfer(value, 32);

    public void Serialize(ref long value) => value = (long)Transfer((ulong)value);

    public void Serialize(ref ulong value) => value = Transfer(value);

    /// <summary>A null bit, then a 16-bit byte count and the UTF-8 bytes.</summary>
    public void Serialize(ref string? value)
    {
        var isNull = value is null;
        Serialize(ref isNull);
        if (isNull)
        {
            value = null;
            return;
        }

        var bytes = IsReading || value is null ? [] : Encoding.UTF8.GetBytes(value);
        if (bytes.Length > ushort.MaxValue)
            throw new InvalidDataException($"A text of {bytes.Length} bytes is too long to be written.");

        var length = (ushort)bytes.Length;
        Serialize(ref length);
        SerializeContents(ref bytes, length);
        if (IsReading)
            value = Encoding.UTF8.GetString(bytes);
    }

    /// <summary>A 32-bit length, then the bytes.</summary>
    public void Serialize(ref byte[] value) => SerializeContents(ref value, SerializeCount(value.Length, bitsEach: 8));

    /// <summary>Bytes whose number both sides know.</summary>
    public void SerializeBytes(Span<byte> bytes)
    {
        foreach (ref var value in bytes)
            Serialize(ref value);
    }

    public void SerializeEnum<T>(ref T value) where T : unmanaged, Enum
    {
        if (Unsafe.SizeOf<T>() == sizeof(byte))
            Serialize(ref Unsafe.As<T, byte>(ref value));
        else if (Unsafe.SizeOf<T>() == sizeof(int))
            Serialize(ref Unsafe.As<T, int>(ref value));
        else
            throw new NotSupportedException($"{typeof(T).Name} must be backed by a byte or an int.");
    }

    /// <summary>The length of a sequence that follows. A length that the remaining bytes cannot hold is refused.</summary>
    public int SerializeCount(int count, int bitsEach)
    {
        Serialize(ref count);
        return CheckCount(count, bitsEach);
    }

    int CheckCount(int count, int bitsEach) =>
        count >= 0 && (long)count * bitsEach <= BitsLeft
            ? count
            : throw new InvalidDataException($"A count of {count} does not fit in the {BitsLeft / 8} bytes that are left.");

    void SerializeContents(ref byte[] bytes, int length)
    {
        if (IsReading)
            bytes = new byte[CheckCount(length, bitsEach: 8)];

        SerializeBytes(bytes);
    }

    ulong Transfer(ulong value) => Transfer((uint)value, 32) | (ulong)Transfer((uint)(value >> 32), 32) << 32;

    uint Transfer(uint value, int bits)
    {
        if (bits > BitsLeft)
            throw OutOfBytes();

        if (IsReading)
            value = Read(bits);
        else
            Write(value);

        position += bits;
        return value;
    }

    InvalidDataException OutOfBytes() => new(IsReading ? "The data ends too soon." : $"The data does not fit in {maxBytes} bytes.");

    uint Read(int bits)
    {
        var rest = source.Span[(int)(position >> 3)..];
        ulong window = 0;
        for (var i = 0; i < Math.Min(rest.Length, sizeof(uint) + 1); i++)
            window |= (ulong)rest[i] << (8 * i);

        return (uint)(window >> (int)(position & 7) & (1UL << bits) - 1);
    }

    void Write(uint value)
    {
        var index = (int)(position >> 3);
        if (index + sizeof(ulong) > written.Length)
            Array.Resize(ref written, Math.Max(InitialBytes, written.Length * 2));

        // A whole word is stored, which also clears what an earlier use of the buffer left behind.
        var used = (int)(position & 7);
        var kept = (uint)(written[index] & (1 << used) - 1);
        BinaryPrimitives.WriteUInt64LittleEndian(written.AsSpan(index), kept | (ulong)value << used);
    }
}
