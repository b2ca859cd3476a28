namespace Ringfall.Online.Economy;

/// <summary>A reward that the player already owned.</summary>
public sealed record DuplicateItemDefinition(string FriendlyId, DuplicateSkinDefinition Definition);
