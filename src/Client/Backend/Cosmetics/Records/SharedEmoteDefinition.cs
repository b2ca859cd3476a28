namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>An emote in the catalog.</summary>
public sealed class SharedEmoteDefinition : SharedRarityItemDefinition;
