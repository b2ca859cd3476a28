namespace Ringfall.Rollback.Serialization;

/// <summary>
/// Has the generator write a partial struct's serializer (fields in declaration order) and its hash code
/// (<c>h * 31 + field</c> from the seed, fields in ordinal order of their names).
/// </summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class SerializedAttribute(int hashSeed) : Attribute
{
    public int HashSeed { get; } = hashSeed;
}
