namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>A perk in the catalog.</summary>
public sealed class SharedPerkDefinition : SharedRarityItemDefinition;
