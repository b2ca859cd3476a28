using System.Buffers.Binary;

namespace Ringfall.Sim.Model.Start;

/// <summary>A human's start data as it arrived: the record, followed by the actor number that the relay appended.</summary>
public sealed record RuntimePlayerData(int ActorId, byte[] Data, RuntimePlayer Player)
{
    /// <summary>Null when the message is malformed.</summary>
    public static RuntimePlayerData? TryDecode(byte[] message)
    {
        try
        {
            var player = RuntimePlayer.FromByteArray(message);
            return new RuntimePlayerData(BinaryPrimitives.ReadInt32LittleEndian(message.AsSpan(^sizeof(int))), message, player);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
