/*
 * Holds a flag as an int and converts implicitly to and from bool.
 */
namespace Ringfall.Rollback.Entities;

/// <summary>The four-byte boolean of frame state.</summary>
public record struct Bool32 : ISerializable
{
    int value;

    public static implicit operator bool(Bool32 flag) => flag.value != 0;

    /// <summary>
    /// True is stored as exactly 1, because equality and the hash use the raw number.
    /// </summary>
    public static implicit operator Bool32(bool flag) => new() { value = flag ? 1 : 0 };

    public void Serialize(BitStream stream)
    {
        bool flag = this;
        stream.Serialize(ref flag);
        this = flag;
    }

    public override readonly int GetHashCode() => value;

    public override readonly string ToString() => value != 0 ? "true" : "false";
}
