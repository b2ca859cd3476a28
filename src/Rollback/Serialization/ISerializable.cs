namespace Ringfall.Rollback.Serialization;

/// <summary>A record with a bit-stream form. The stream's direction decides whether it is read or written.</summary>
public interface ISerializable
{
    void Serialize(BitStream stream);
}
