/*
 * Keeps a set of layers in one integer, bit n for layer n.
 */
namespace Ringfall.Rollback.Physics;

/// <summary>The layers that a query looks at.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    /// <summary>
    /// The shift takes the index modulo 32, so 33 would share bit 1.
    /// </summary>
    public static implicit operator LayerMask(CollisionLayer layer) => new(1u << layer.Index);
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public bool Contains(CollisionLayer layer) => (Bits >> layer.Index & 1) != 0;
}
