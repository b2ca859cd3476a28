using System.Collections;

namespace Ringfall.Online.Rooms;

/// <summary>The properties of a room or a player, or one change to them.</summary>
public sealed class PropertyTable : Dictionary<string, object?>
{
    public void Merge(PropertyTable changes)
    {
        foreach (var (key, value) in changes)
            this[key] = value;
    }

    /// <summary>Whether the key holds this very value, in the same type: the byte 1 is not the integer 1.</summary>
    public bool Holds(string key, object? value) =>
        TryGetValue(key, out var own) && StructuralComparisons.StructuralEqualityComparer.Equals(own, value);

    public override string ToString() => $"{{{string.Join(", ", this.Select(property => $"{property.Key}={property.Value}"))}}}";
}
