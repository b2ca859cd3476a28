namespace Ringfall.Rollback.Inputs;

/// <summary>Turns a game's input into the bytes that travel through the relay.</summary>
public static class InputCodec
{
    public const int MaxBytes = 64;

    public static byte[] ToBytes<T>(T input) where T : struct, ISerializable
    {
        var stream = BitStream.ForWriting(MaxBytes, StreamForm.Relay);
        input.Serialize(stream);
        return stream.ToArray();
    }
}
