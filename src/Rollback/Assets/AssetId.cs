namespace Ringfall.Rollback.Assets;

/// <summary>Names an asset; 0 names none. Ids are derived from asset names, so they are the same on every client.</summary>
public record struct AssetId(long Value) : ISerializable
{
    public readonly bool IsValid => Value != 0;

    public static AssetId FromName(string name) => new(StableHash.Wide(name));

    public static implicit operator AssetId(Asset? asset) => asset?.Id ?? default;

    public void Serialize(BitStream stream)
    {
        var value = Value;
        stream.Serialize(ref value);
        Value = value;
    }

    public override readonly int GetHashCode() => StableHash.Of(Value);

    public override readonly string ToString() => $"[{Value:X16}]";
}
