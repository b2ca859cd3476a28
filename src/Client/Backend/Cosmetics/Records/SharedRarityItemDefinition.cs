/*
 * Holds the id, rarity and enabled flag that the concrete catalog definitions inherit.
 */
namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>A cosmetic in the catalog.</summary>
public abstract class SharedRarityItemDefinition
{
    public string ID { get; init; } = "";
    public SkinRarity Rarity { get; init; }
    public bool Enabled { get; init; }
}
