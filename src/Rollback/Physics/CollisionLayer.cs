namespace Ringfall.Rollback.Physics;

/// <summary>One of the 32 groups that a collider belongs to. The game gives them their names.</summary>
public record struct CollisionLayer(byte Index) : ISerializable
{
    public byte Index = Index;

    public static LayerMask operator |(CollisionLayer a, CollisionLayer b) => (LayerMask)a | b;

    public void Serialize(BitStream stream) => stream.Serialize(ref Index);

    public override readonly int GetHashCode() => Index;
}
