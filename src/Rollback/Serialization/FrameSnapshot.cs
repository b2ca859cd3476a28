using System.IO.Compression;

namespace Ringfall.Rollback.Serialization;

/// <summary>A whole frame as gzipped bytes, from which another process can carry on with the same match.</summary>
public static class FrameSnapshot
{
    /// <summary>The most that a frame's state may take when unpacked.</summary>
    public const int MaxBytes = 20 * 1024 * 1024;

    static ReadOnlySpan<byte> GzipSignature => [0x1F, 0x8B];

    public static byte[] Write(FrameBase frame)
    {
        var stream = BitStream.ForWriting(MaxBytes);
        Serialize(stream, frame, frame.Checksum());

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(stream.Written);

        return packed.ToArray();
    }

    /// <summary>Makes <paramref name="frame"/> the frame of the snapshot. Its match must have been initialised.</summary>
    /// <exception cref="InvalidDataException">The bytes are no snapshot of this match. The frame is then unchanged.</exception>
    public static void Restore(FrameBase frame, byte[] snapshot)
    {
        var restored = frame.Context.CreateFrame();
        var checksum = Serialize(BitStream.ForReading(Unpack(snapshot)), restored, checksum: 0);
        if (checksum != restored.Checksum())
            throw new InvalidDataException("Checksum of deserialized frame does not match checksum in the source data");

        frame.CopyFrom(restored);
    }

    static uint Serialize(BitStream stream, FrameBase frame, uint checksum)
    {
        var form = stream.Form;
        stream.SerializeEnum(ref form);
        if (form != StreamForm.Full)
            throw new InvalidDataException($"A snapshot cannot be in form {form}.");

        var number = frame.Number;
        stream.Serialize(ref number);
        frame.Number = number;

        stream.Serialize(ref checksum);
        frame.SerializeSnapshotBody(stream);
        return checksum;
    }

    static byte[] Unpack(byte[] snapshot)
    {
        if (!snapshot.StartsWith(GzipSignature))
            throw new InvalidDataException("The bytes are not a snapshot.");

        using var gzip = new GZipStream(new MemoryStream(snapshot), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        for (int count; (count = gzip.Read(chunk)) > 0;)
        {
            if (unpacked.Length + count > MaxBytes)
                throw new InvalidDataException($"The snapshot unpacks to more than {MaxBytes} bytes.");

            unpacked.Write(chunk[..count]);
        }

        return unpacked.ToArray();
    }
}
