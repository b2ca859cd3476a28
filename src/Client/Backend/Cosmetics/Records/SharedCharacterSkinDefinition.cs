namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>A character skin in the catalog.</summary>
public sealed class SharedCharacterSkinDefinition : SharedRarityItemDefinition;
