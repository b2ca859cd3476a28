namespace Ringfall.Rollback.Assets;

/// <summary>Has the generator write an asset class's typed reference, <c>AssetRef</c> plus its name, and the lookups by it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ReferencedAttribute(int hashSeed = 0) : Attribute
{
    public int HashSeed { get; } = hashSeed;
}
