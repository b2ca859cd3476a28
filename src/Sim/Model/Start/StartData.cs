namespace Ringfall.Sim.Model.Start;

/// <summary>Turns the records that a match starts from into bytes and back.</summary>
static class StartData
{
    const int MaxBytes = 8192;

    public static byte[] Write(ISerializable record)
    {
        var stream = BitStream.ForWriting(MaxBytes);
        record.Serialize(stream);
        return stream.ToArray();
    }

    /// <summary>Bytes after the record are ignored, but the record itself must be one that could have been written.</summary>
    public static T Read<T>(byte[] bytes) where T : ISerializable, new()
    {
        var record = new T();
        record.Serialize(BitStream.ForReading(bytes.AsMemory(0, Math.Min(bytes.Length, MaxBytes))));
        return record;
    }
}
