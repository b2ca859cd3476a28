namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>A glider in the catalog.</summary>
public sealed class SharedGliderSkinDefinition : SharedRarityItemDefinition;
