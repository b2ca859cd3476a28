using System.IO.Compression;

namespace Ringfall.Online.Functions;

/// <summary>The compression of request and reply bodies.</summary>
public static class Gzip
{
    public const string Encoding = "gzip";

    public static byte[] Compress(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);

        return packed.ToArray();
    }

    /// <summary>Throws <see cref="InvalidDataException"/> for damaged data and for data that unpacks to more than the limit.</summary>
    public static byte[] Decompress(byte[] bytes, int maxLength)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        Span<byte> buffer = stackalloc byte[4096];
        while (gzip.Read(buffer) is > 0 and var count)
        {
            if (plain.Length + count > maxLength)
                throw new InvalidDataException($"The body unpacks to more than {maxLength} bytes.");

            plain.Write(buffer[..count]);
        }

        return plain.ToArray();
    }
}
