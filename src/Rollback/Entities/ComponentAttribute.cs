namespace Ringfall.Rollback.Entities;

/// <summary>
/// Makes a partial struct a component. The generator writes its type id, serializer and hash (see <see cref="SerializedAttribute"/>)
/// and its <c>_Prototype</c> class, so a field is declared once.
/// </summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class ComponentAttribute(int hashSeed) : Attribute
{
    public int HashSeed { get; } = hashSeed;

    /// <summary>At most one entity of a frame has it.</summary>
    public bool Singleton { get; set; }
}
